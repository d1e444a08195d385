/*
 * Covers what ResourceComponent shares by key and counts: materials by shader and key, material
 * copies by source name and texture, and scene objects that scripts register by instance id.
 * Giving a material back lowers its count, and a later pass, timed or asked for through GC,
 * destroys those at zero. The last test covers UnloadAssetsTracker, whose static calls gather
 * recycled names until the next log line. Every test has a started game of its own.
 */
using Vurn.Client.Resource;

namespace Vurn.Client.Tests.Resource;

public sealed class SharedObjectTests : IDisposable
{
    /// <summary>
    /// Must stay above m_Resource: field initialisers run in textual order, and the component can
    /// be required once the game has started.
    /// </summary>
    private readonly ClientGame m_Game = new ClientGame().Start();
    private readonly ResourceComponent m_Resource = GameEntry.Require<ResourceComponent>();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_shared_material_lives_until_the_pass_after_its_last_reference()
    {
        m_Game.ClearLog();
        m_Resource.SetCheckRecycleMaterialIntervalSec(1);
        var shared = m_Resource.LoadSharedMaterial(Shader.Default, "key");
        var other = m_Resource.LoadSharedMaterial(Shader.Default, "other");
        // A second request for the same shader and key gives the same object and raises its count
        // to 2.
        Assert.Same(shared, m_Resource.LoadSharedMaterial(Shader.Default, "key"));

        m_Resource.UnloadSharedMaterial(Shader.Default, "key");
        // 64 steps fill the interval of one second, so a pass runs; it finds a count of 1 and
        // keeps the material.
        m_Game.Step(64);
        m_Resource.UnloadSharedMaterial(Shader.Default, "key");
        // The count is already 0, so this one warns. The material still lives, as giving back does
        // not destroy.
        m_Resource.UnloadSharedMaterial(Shader.Default, "key");
        Assert.False(shared.IsDestroyed);

        m_Game.Step(64);
        // The pass has removed the entry along with the material, which brings the other warning:
        // not in the cache.
        m_Resource.UnloadSharedMaterial(Shader.Default, "key");
        Assert.True(shared.IsDestroyed);
        Assert.False(other.IsDestroyed);
        string prefix = $"[Warning] [VurnPub] Unload Shared Material Error: {Shader.Default.Name}|key";
        Assert.Equal([$"{prefix} Reference Count <= 0!", $"{prefix} not in Cache!"], m_Game.Warnings);
    }

    [Fact]
    public void Copies_are_shared_by_the_name_of_their_source_and_by_texture()
    {
        var source = new Material { Name = "floor", Color = Pixels.Red };
        var namesake = new Material { Name = "floor" };
        var (grass, sand) = (new Texture2D(1, 1), new Texture2D(1, 1));

        var onGrass = m_Resource.LoadTextureSharedMaterial(source, grass);
        var onSand = m_Resource.LoadTextureSharedMaterial(source, sand);
        // Spoils the shared copy on purpose: the next request, made through a different source of
        // the same name, has to return this copy with its texture put back.
        onGrass.MainTexture = null;
        Assert.Same(onGrass, m_Resource.LoadTextureSharedMaterial(namesake, grass));
        Assert.Equal((grass, sand, null), (onGrass.MainTexture, onSand.MainTexture, source.MainTexture));
        Assert.Equal(Pixels.Red, onGrass.Color);

        m_Resource.UnloadTextureSharedMaterial(source, grass);
        m_Resource.UnloadTextureSharedMaterial(source, sand);
        m_Resource.GC();
        m_Game.Step();
        // The grass copy was requested twice and given back once, so it survives. The sand copy
        // went from 1 to 0 and is destroyed; the source is not touched.
        Assert.Equal((false, true, false), (onGrass.IsDestroyed, onSand.IsDestroyed, source.IsDestroyed));
    }

    [Fact]
    public void Scripts_register_scene_objects_and_share_materials()
    {
        m_Game.Run(LuaChecks.Script);
        // Registering an object twice, or registering nil, raises an error that pcall catches.
        // Removing destroys a registered object but leaves "stranger" alone, since its id was
        // never added. The globals are read again after the step.
        m_Game.Run($"""
            resource, hero = Vurn.GameEntry.GetComponent("ResourceComponent"), Engine.GameObject("hero")
            local id = resource:AddLuaGameObject(hero)
            expect(hero.InstanceId, hero)(id, resource:GetLuaGameObjectByInstanceID(id))
            assert(not pcall(resource.AddLuaGameObject, resource, hero) and not pcall(resource.AddLuaGameObject, resource, nil))

            stranger = Engine.GameObject("stranger")
            resource:RemoveLuaGameObject(stranger.InstanceId)
            resource:RemoveLuaGameObject(id)
            expect(nil)(resource:GetLuaGameObjectByInstanceID(id))

            local shader = Engine.Shader.Find("{Shader.Default.Name}")
            material = resource:LoadSharedMaterial(shader, "key")
            resource:UnloadSharedMaterial(shader, "key")
            resource:GC()
            """);
        m_Game.Step();
        m_Game.Run("expect(true, false, true)(hero.IsDestroyed, stranger.IsDestroyed, material.IsDestroyed)");
    }

    [Fact]
    public void The_tracker_logs_a_bounded_sample_and_the_commonest_types()
    {
        m_Game.ClearLog();
        for (int i = 0; i < 100; i++)
            UnloadAssetsTracker.MarkRecycled("ui", new TextAsset([]) { Name = $"{i}" }.Name);
        UnloadAssetsTracker.LogBeforeUnload("test", 3);
        UnloadAssetsTracker.LogBeforeUnload("test", 0);
        UnloadAssetsTracker.LogScanSize();

        // Of the 100 names the first 16 are kept as samples, ui:0 to ui:15, while the count stays
        // exact. Logging empties the record, so the second line reports 0. The scan counts the
        // objects themselves: the 100 text assets and fewer than 100 others.
        Assert.Collection(
            m_Game.Messages,
            line => Assert.Matches(@"frame=2 caller=test loading=3 recycled=100 samples=\[ui:0 \| .* \| ui:15]$", line),
            line => Assert.EndsWith("recycled=0 samples=[]", line),
            line => Assert.Matches(@"scan_total=1\d\d top10=\[TextAsset=100 \| ", line));
    }
}
