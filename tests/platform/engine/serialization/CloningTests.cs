/*
 * Exercises GameObject.Instantiate: which state a clone receives, where the references in it lead,
 * and when its creation step runs. Keeper supplies members that are stored and members that are
 * not, and its AtCreation keeps what OnCreate saw. One test finds the engine's component types by
 * reflection and compares original and clone through the members StoredType lists, so a new
 * component type is covered without a change here.
 */
namespace Vurn.Engine.Tests;

public sealed class CloningTests : AssetTestBase
{
    [Fact]
    public void A_clone_has_its_own_stored_state_and_its_references_inside_the_tree_lead_to_the_copies()
    {
        // Stands outside the cloned tree, so the clone's Target has to stay this very object
        // instead of leading to a copy.
        var outsider = new GameObject("Outsider");
        var original = new GameObject("Hero") { Tag = "Player", Layer = 3 }.AddComponent<Keeper>();
        var pet = new GameObject("Pet").AddComponent<Keeper>();
        pet.Transform.Parent = original.Transform;
        pet.GameObject.SetActive(false);
        pet.Enabled = false;
        (original.Count, original.Speed, original.Transient, original.Cache[1]) = (3, 4, 5, 6);
        (original.Friend, pet.Friend, original.Target, original.Notes) = (pet, original, outsider, new TextAsset([]));
        // The anchor is a reference inside a list element, so redirecting references has to reach
        // into nested records as well as the component's own fields.
        original.Slots.Add(new Keeper.Slot { Name = "bag", Anchor = pet.Transform });
        original.Range.Marks = [1, 2];

        var clone = GameObject.Instantiate(original.GameObject).GetComponent<Keeper>()!;
        // Changed only after cloning: if the slot or the array were shared, the clone would show
        // "changed" and 9 instead of "bag" and 1.
        original.Slots[0].Name = "changed";
        original.Range.Marks[0] = 9;

        var clonedPet = clone.Transform.Find("Pet")!.GetComponent<Keeper>()!;
        Assert.Equal(("Hero", "Player", 3), (clone.Name, clone.GameObject.Tag, clone.GameObject.Layer));
        // Transient and Cache are not stored, so the clone starts with 0 and an empty dictionary
        // although the original held 5 and one entry.
        Assert.Equal((3, 4f, 0, 0), (clone.Count, clone.Speed, clone.Transient, clone.Cache.Count));
        Assert.Equal((false, false), (clonedPet.GameObject.ActiveSelf, clonedPet.Enabled));
        Assert.Equal((clonedPet, clone, clonedPet.Transform), (clone.Friend, clonedPet.Friend, clone.Slots[0].Anchor));
        Assert.Equal((outsider, original.Notes), (clone.Target, clone.Notes));
        Assert.Equal(("bag", 1), (clone.Slots[0].Name, clone.Range.Marks[0]));
    }

    [Fact]
    public void A_template_comes_to_life_inside_the_call_under_its_parent_with_its_local_transform()
    {
        // "#" names the root object of the file itself, so Friend is the Keeper on the same object
        // and has to become the clone's own Keeper.
        Write("k.prefab", """{"position": [1, 0, 0], "components": [{"type": "Keeper", "Count": 2, "Friend": "#"}]}""");
        var template = Resources.Load<GameObject>("k")!;
        var parent = new GameObject().Transform;
        parent.Position = new Vector3(10, 0, 0);

        var clone = GameObject.Instantiate(template, parent).GetComponent<Keeper>()!;

        // OnCreate took this snapshot, so equality proves that values, parent and redirected
        // references were in place before it ran.
        Assert.Equal((2, parent, clone), clone.AtCreation);
        Assert.True(clone.IsActiveAndEnabled);
        // The local position (1, 0, 0) is kept under a parent at x = 10, which gives 11 in the
        // world.
        Assert.Equal(new Vector3(11, 0, 0), clone.Transform.Position);
        Assert.Equal([parent], SceneManager.ActiveScene.Roots.ToArray());
        Assert.Null(template.Scene);

        parent.GameObject.SetActive(false);
        var hidden = GameObject.Instantiate(template, parent).GetComponent<Keeper>()!;
        // An inactive parent does not hold back OnCreate; it only keeps the component from being
        // active.
        Assert.Equal((true, false), (hidden.AtCreation.HasValue, hidden.IsActiveAndEnabled));
    }

    [Fact]
    public void Every_component_of_the_engine_can_be_cloned_with_its_defaults()
    {
        var types = typeof(Component).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type != typeof(Transform));

        Assert.All(types, type =>
        {
            var original = new GameObject().AddComponent(type);
            var clone = GameObject.Instantiate(original.GameObject).GetComponent(type)!;
            AssertSameStoredState(original, clone);
        });
        // Catches problems that were logged during creation or cloning instead of thrown.
        Assert.Empty(Game.Errors);

        static void AssertSameStoredState(object original, object clone) =>
            Assert.All(StoredType.Of(original.GetType()).Members, member =>
            {
                // Nested settings are copied, so they are alike without being equal.
                if (member.Codec is RecordCodec && member.Get(original) is { } settings and not ValueType)
                    Assert.Equivalent(settings, member.Get(clone), strict: true);
                else
                    Assert.Equal(member.Get(original), member.Get(clone));
            });
    }

    [Fact]
    public void An_object_can_be_cloned_under_itself_but_not_once_it_is_destroyed()
    {
        var original = new GameObject();

        // The copy becomes a child of the original, yet must not contain itself: the children are
        // those from before the call.
        Assert.Equal(0, GameObject.Instantiate(original, original.Transform).Transform.ChildCount);

        EngineObject.DestroyImmediate(original);
        Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(original));
    }
}
