/*
 * Writes the files of an animated person: an atlas picture, a material, a skeleton and a template
 * that plays it. Files joins them by paths built from one prefix, and Describe assembles the
 * skeleton's data from the atlas and the three animations. Bones, slots, attachments and animation
 * tracks refer to each other by name alone, so renaming one means renaming it wherever it is used.
 * Turn and Keys pair lists of times and values into keyframes.
 */
namespace Outpost.Art;

/// <summary>
/// The bones that all people share, and their animations: "idle" and "walk", which loop, and "attack", which draws the weapon and
/// sends the event "hit" as the blow lands.
/// </summary>
internal static class PersonRig
{
    // In pixels above the ground.
    private const float Hip = 16;
    /// <summary>
    /// Heights here are measured from the ground, while bones are placed relative to their parents,
    /// so Describe subtracts Hip: the shoulders lie 32 - 16 = 16 above the body's bone.
    /// </summary>
    private const float Shoulder = 32;
    private const float Neck = 37;

    private const string Smooth = "InOutSine";

    /// <summary>
    /// A figure's atlas, material and skeleton, and its template at the path: the skeleton above the shadow, playing the
    /// animation from the start.
    /// </summary>
    public static IEnumerable<ArtFile> Files(string path, PartAtlas atlas, string initialAnimation)
    {
        var template = new
        {
            components = new object[]
            {
                new { type = "SortingGroup" },
                new { type = "SkeletonAnimation", Data = $"{path}Skeleton.asset", InitialAnimation = initialAnimation, Loop = true },
            },

            // Not a slot, so that it takes neither the figure's outline nor its colour.
            children = new[] { new { name = "Shadow", components = new[] { TownPeople.Shadow.Renderer(order: -1) } } },
        };
        // The template names the skeleton, the skeleton the material, and the material the atlas.
        // Each suffix here therefore has to match the reference to it.
        return
        [
            atlas.Picture($"{path}Atlas.png"),
            ArtFile.Json($"{path}Material.mat", new { Shader = "Skeleton", MainTexture = $"{path}Atlas.png" }),
            ArtFile.Json($"{path}Skeleton.asset", Describe(atlas, $"{path}Material.mat")),
            ArtFile.Json($"{path}.prefab", template),
        ];
    }

    /// <summary>
    /// Slots run from the far arm to the near arm, with the hand's slot just before the latter.
    /// That slot names no attachment of its own, so the weapon appears through the attack
    /// animation, which sets it.
    /// </summary>
    private static object Describe(PartAtlas atlas, string material) => new
    {
        type = "SkeletonData",
        PixelsPerUnit = TownPlan.CellPixels,
        Atlases = new[] { new { Materials = new[] { material }, atlas.Regions } },
        Bones = new[]
        {
            new { Name = "root" },
            Bone("farLeg", "root", 3, Hip),
            Bone("nearLeg", "root", -3, Hip),
            Bone("body", "root", 0, Hip),
            Bone("head", "body", 0, Neck - Hip),
            Bone("farArm", "body", 5, Shoulder - Hip),
            Bone("nearArm", "body", -5, Shoulder - Hip),
            Bone("hand", "nearArm", 0, -13),
        },
        Slots = new[]
        {
            Slot("farArm", "arm"),
            Slot("farLeg", "leg"),
            Slot("nearLeg", "leg"),
            Slot("body", "body"),
            Slot("head", "head"),
            new { Name = "hand", Bone = "hand" },
            Slot("nearArm", "arm"),
        },
        Skins = new[] { new { Name = "default", Attachments = Attachments(atlas) } },
        Animations = new[] { Idle(), Walk(), Attack() },
        DefaultMix = 0.1,
    };

    /// <summary>
    /// Each entry ties a slot to a picture, and near and far limbs share one. Body and head get the
    /// negative of their bone's height, 16 and 16 + 21 = 37, so that their pictures are placed from
    /// the ground rather than from the joint.
    /// </summary>
    private static object[] Attachments(PartAtlas atlas) =>
    [
        atlas.Attachment("farArm", "arm"),
        atlas.Attachment("farLeg", "leg"),
        atlas.Attachment("nearLeg", "leg"),
        atlas.Attachment("body", "body", -Hip),
        atlas.Attachment("head", "head", -Neck),
        atlas.Attachment("hand", "weapon"),
        atlas.Attachment("nearArm", "arm"),
    ];

    private static object Idle()
    {
        // The last value of every track equals its first, so that the loop closes without a jump.
        float[] times = [0, 1.1f, 2.2f];
        return new
        {
            Name = "idle",
            Bones = new[]
            {
                new { Bone = "body", Position = Keys<float[]>(times, [0, 0], [0, -1], [0, 0]) },
                Turn("head", times, 1, -2, 1),
                Turn("nearArm", times, -5, 1, -5),
                Turn("farArm", times, 7, 1, 7),
            },
        };
    }

    /// <summary>A step with each leg, in one second.</summary>
    private static object Walk()
    {
        // The legs swing in opposite directions, and each arm against the leg on its own side: at
        // the start the near leg is at 34 and the near arm at -38.
        float[] steps = [0, 0.5f, 1];
        // The root bobs twice in a cycle: lowest at 0, 0.5 and 1, when the legs are widest apart,
        // and highest at 0.25 and 0.75, as they pass each other.
        float[] halfSteps = [0, 0.25f, 0.5f, 0.75f, 1];
        return new
        {
            Name = "walk",
            Bones = new[]
            {
                new { Bone = "root", Position = Keys<float[]>(halfSteps, [0, -1], [0, 1], [0, -1], [0, 1], [0, -1]) },
                Turn("head", halfSteps, -2, 1, -2, 1, -2),
                Turn("nearLeg", steps, 34, -34, 34),
                Turn("farLeg", steps, -34, 34, -34),
                Turn("nearArm", steps, -38, 38, -38),
                Turn("farArm", steps, 38, -38, 38),
            },
        };
    }

    private static object Attack()
    {
        // Used both as a key time and as the time of the event, so that the hit stays with the
        // pose when it is moved. It has to remain between 0.22 and 0.42, as the times must rise.
        const float Blow = 0.32f;
        // Wind up, strike, hold and return: the near arm goes up to 170 degrees by 0.22, drops to
        // 70 within the next tenth of a second, and is back at 0 by 0.6.
        float[] times = [0, 0.22f, Blow, 0.42f, 0.6f];
        // The closing key takes the last of the times, so it follows if the animation is made
        // longer.
        var drawn = new[] { new { Time = 0f, Value = "weapon" }, new { Time = times[^1], Value = "" } };
        return new
        {
            Name = "attack",
            Bones = new[]
            {
                new { Bone = "root", Position = Keys<float[]>(times, [0, 0], [-2, 0], [6, -1], [6, -1], [0, 0]) },
                Turn("body", times, 0, 9, -14, -12, 0),
                Turn("nearArm", times, 0, 170, 70, 55, 0),
                Turn("hand", times, 0, -20, -55, -55, 0),
                Turn("farArm", times, 0, 35, -35, -30, 0),
                Turn("nearLeg", times, 0, 6, -24, -24, 0),
                Turn("farLeg", times, 0, 12, 26, 26, 0),
            },
            Slots = new[] { new { Slot = "hand", Attachment = drawn } },
            Events = new[] { new { Time = Blow, Name = "hit" } },
        };
    }

    private static object Bone(string name, string parent, float x, float y) =>
        new { Name = name, Parent = parent, Position = new[] { x, y } };

    /// <summary>
    /// A slot bears its bone's name, while the part is given separately because two slots may show
    /// the same one.
    /// </summary>
    private static object Slot(string bone, string part) => new { Name = bone, Bone = bone, Attachment = part };

    private static object Turn(string bone, float[] times, params float[] degrees) =>
        new { Bone = bone, Rotation = Keys(times, degrees) };

    /// <summary>
    /// Zip stops at the shorter list, so a missing value would silently drop the last key: give one
    /// value for each time. Positions need Keys&lt;float[]&gt; spelled out, because a bare [0, 0]
    /// has no type to infer T from.
    /// </summary>
    private static object Keys<T>(float[] times, params T[] values) =>
        times.Zip(values, (time, value) => new { Time = time, Value = value, Ease = Smooth });
}
