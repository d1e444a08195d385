/*
 * Checks the utilities that control audio, sorting, visibility, transparency and sprites on a
 * small tree: a visible hero with an inactive cloak below it. The constructor builds this tree in
 * Lua and leaves its parts in globals, which the later scripts of each test share. The cloak shows
 * whether a call stays on one object or goes down to hidden children, and the hero's sorting group
 * shows whether groups are kept apart from renderers.
 */
namespace Vurn.Client.Tests;

public sealed class UnityUtilMediaTests : UnityUtilFixture
{
    /// <summary>
    /// The base constructor has already defined `make`. Asking for the base class `Renderer`
    /// returns the sprite renderer of one object and the mesh renderer of the other.
    /// </summary>
    public UnityUtilMediaTests() => Game.Run("""
        hero, id = make('hero', nil, Engine.SpriteRenderer, Engine.SortingGroup)
        cloak = make('cloak', hero, Engine.MeshRenderer)
        cloak:SetActive(false)
        sprite, mesh = hero:GetComponent(Engine.Renderer), cloak:GetComponent(Engine.Renderer)
        """);

    /// <summary>
    /// The same script runs for both forms of each function: the target is either the object or its
    /// id, and the suffix completes the function's name.
    /// </summary>
    [Theory]
    [InlineData("hero", "")]
    [InlineData("id", "ByInstanceID")]
    public void Audio_is_controlled_through_the_first_source_if_there_is_one(string target, string suffix)
    {
        Game.Lua.SetGlobal("clip", new AudioClip(AudioData.Decode(TestSounds.Level(seconds: 1.5f))));
        // Playing returns the clip's length, or 0 without a source. A nil clip raises an error and
        // leaves the current playback untouched. Volume is limited to 0 to 1, so 1.5 becomes 1 and
        // -0.2 becomes 0, but a pitch of -3 is kept. Stopping also clears the clip and the loop
        // flag, which pausing does not need to do.
        Game.Run($$"""
            local function call(name, ...) return U[name .. '{{suffix}}']({{target}}, ...) end
            near(0)(call('PlayAudio', clip, true))
            call('StopAudio')

            local source = hero:AddComponent(Engine.AudioSource)
            near(1.5)(call('PlayAudio', clip, true))
            assert(not pcall(call, 'PlayAudio', nil, false))
            expect(true, true, clip)(source.IsPlaying, source.Loop, source.Clip)

            call('PauseAudio')
            expect(false)(source.IsPlaying)
            call('ResumeAudio')
            expect(true)(source.IsPlaying)
            call('SetAudioPitch', -3)
            near(-3)(source.Pitch)
            for given, kept in pairs { [1.5] = 1, [-0.2] = 0, [0.25] = 0.25 } do
                call('SetAudioVolume', given)
                near(kept)(source.Volume)
            end

            call('StopAudio')
            expect(false, false, nil)(source.IsPlaying, source.Loop, source.Clip)
            """);
    }

    [Fact]
    public void Recursive_changes_reach_inactive_descendants_and_keep_groups_and_renderers_apart()
    {
        // The layers have to exist before the script assigns them by name.
        SortingLayer.Define(["Ground", "Units", "Sky"]);
        // The plain setter changes only the object that is named, so the cloak stays on "Ground"
        // when the hero moves to "Units". For the order, the extra `true` switches the target from
        // renderers to groups: 7 reaches the group while both renderers keep 4. In the enabling
        // call 1 means on and 2 means off, and the group is left alone.
        Game.Run("""
            local group = hero:GetComponent(Engine.SortingGroup)
            U.SetRecurseGameObjectSortingLayerByInstanceID(id, 'Ground')
            U.SetGameObjectSortingLayer('hero', 'Units')
            expect('Units', 'Ground', 'Default')(sprite.SortingLayerName, mesh.SortingLayerName, group.SortingLayerName)
            U.SetGameObjectSortingLayerByInstanceID(id, 'Sky')
            U.SetGameObjectSortingLayer(cloak, 'Units')
            expect('Sky', 'Units')(sprite.SortingLayerName, mesh.SortingLayerName)

            U.SetRecurseGameObjectSortingOrderByInstanceID(id, 4)
            expect(4, 4, 0)(sprite.SortingOrder, mesh.SortingOrder, group.SortingOrder)
            U.SetRecurseGameObjectSortingOrderByInstanceID(id, 7, true)
            expect(4, 4, 7)(sprite.SortingOrder, mesh.SortingOrder, group.SortingOrder)

            U.SetRecurseMeshEnabledByInstanceID(id, 2)
            expect(false, false, true)(sprite.Enabled, mesh.Enabled, group.Enabled)
            U.SetRecurseMeshEnabledByInstanceID(id, 1)
            expect(true, true)(sprite.Enabled, mesh.Enabled)
            """);
    }

    [Fact]
    public void Fading_replaces_each_renderers_block_and_leaves_its_material_alone()
    {
        var renderers = Game.Run("return sprite, mesh").Cast<Renderer>().ToArray();
        var red = new Material { Color = Pixels.Red };
        renderers[1].SharedMaterial = red;
        // An unrelated value is stored first, to show whether fading merges with the existing
        // block or replaces it.
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Glow", 1);
        renderers[1].SetPropertyBlock(block);

        Game.Run("U.SetGameObjectRendererAlphaByInstanceID(id, 0.25)");

        renderers[0].GetPropertyBlock(block);
        Assert.Equal(new Color(1, 1, 1, 0.25f), block.GetColor("_Color"));
        renderers[1].GetPropertyBlock(block);
        // The red comes from the material's colour, and only alpha is changed; the sprite above
        // starts from white.
        Assert.Equal(new Color(1, 0, 0, 0.25f), block.GetColor("_Color"));
        // Reads 0 because the new block holds none of the old values, so other per-renderer
        // settings are lost when an object is faded.
        Assert.Equal(0, block.GetFloat("_Glow"));
        Assert.Equal(Pixels.Red, red.Color);
    }

    [Fact]
    public void A_sprite_renderer_takes_its_sprite_and_colour_however_it_is_named()
    {
        Game.Lua.SetGlobal("picture", new Sprite(new Texture2D(1, 1)));
        // The loop index doubles as the blue value, 1 to 4, so each way must really write its
        // colour: one left over from the previous round would not match. The closing calls have no
        // renderer, no such object or no sprite renderer to act on, and must pass without an
        // error.
        Game.Run("""
            for blue, way in ipairs {
                { U.SetSpriteRenderColor, 'hero' }, { U.SetSpineRenderColor, 'hero' },
                { U.SetGameObjectSpriteRenderColor, hero }, { U.SetGameObjectSpriteRenderColor, sprite },
            } do
                way[1](way[2], 0.5, 0.25, blue, 0.75)
                expect(Engine.Color(0.5, 0.25, blue, 0.75))(sprite.Color)
            end

            U.SetSprite(sprite, picture)
            expect(picture)(sprite.Sprite)
            U.SetSprite(sprite, nil)
            expect(nil)(sprite.Sprite)

            U.SetSprite(nil, picture)
            U.SetSpriteRenderColor('nobody', 1, 1, 1, 1)
            U.SetGameObjectSpriteRenderColor(cloak, 1, 1, 1, 1)
            U.SetGameObjectSpriteRenderColor(nil, 1, 1, 1, 1)
            """);
    }
}
