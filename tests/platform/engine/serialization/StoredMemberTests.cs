/*
 * Checks how the text of a prefab or asset becomes the stored members of components, and what is
 * reported when it cannot. The tests write a file through the base class, load it, then compare
 * the Keeper's members or the one logged message. Others need no file: they look for engine
 * properties that are not marked as stored, check the empty defaults of strings and lists, and
 * read type names straight from bytes.
 */
using System.Text;

namespace Vurn.Engine.Tests;

public sealed class StoredMemberTests : AssetTestBase
{
    [Fact]
    public void A_file_sets_every_kind_of_stored_member()
    {
        // The leading U+FEFF is a byte order mark, which some editors put at the start of a file;
        // the reader has to skip it.
        Write("k.prefab", "\uFEFF" + """
            { // Written by hand, so with a comment and a trailing comma.
              "tag": "Player", "layer": 5, "active": false, "position": [1, 2, 3], "rotation": [0, 0, 90], "scale": [2, 2, 1],
              "components": [{
                "type": "Keeper", "Enabled": false, "m_Secret": 2.5, "Big": 9007199254740993, "Label": "城堡", "Speed": 3,
                "Mood": "Angry", "Sides": "Left, Right", "Cell": [3, -4], "Area": [1, 2, 3, 4], "Mask": [0, 31],
                "Box": {"Size": [1, 2, 3]}, "Tint": [1, 0.5, 0], "Palette": ["#FF8000", "#00000080"], "Range": {"Length": 2},
                "Slots": [{"Name": "bag", "Inner": [{"Amount": 4, "Anchor": "#Arm/Hand"}]}], "Target": "#k/Arm", "Friend": "#",
              }],
              "children": [{"name": "Arm", "children": [{"name": "Hand"}]}]
            }
            """);

        var keeper = Load<Keeper>("k")!;

        var root = keeper.GameObject;
        Assert.Equal(("k", "Player", 5, false), (root.Name, root.Tag, root.Layer, root.ActiveSelf));
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2, 2, 1)), (root.Transform.LocalPosition, root.Transform.LocalScale));
        Assert.Equal(90, root.Transform.LocalEulerAngles.Z, precision: 3);
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so a detour through one would
        // end in 992. Count has no key in the file and keeps its initial 7.
        Assert.Equal((false, 2.5f, 7, 9007199254740993), (keeper.Enabled, keeper.Secret, keeper.Count, keeper.Big));
        Assert.Equal(("城堡", 3f), (keeper.Label, keeper.Speed));
        Assert.Equal((Mood.Angry, Sides.Left | Sides.Right), (keeper.Mood, keeper.Sides));
        Assert.Equal((new Vector2Int(3, -4), new Rect(1, 2, 3, 4)), (keeper.Cell, keeper.Area));
        // Layers 0 and 31 set the lowest bit and the sign bit, which makes int.MinValue + 1.
        Assert.Equal((int.MinValue + 1, new Vector3(1, 2, 3)), (keeper.Mask.Value, keeper.Box.Size));
        Assert.Equal(new Color(1, 0.5f, 0), keeper.Tint);
        // Six digits leave the alpha at its default, while eight give it last: 80 in hexadecimal
        // is 128.
        Assert.Equal([new Color32(255, 128, 0), new Color32(0, 0, 0, 128)], keeper.Palette);
        // Range is given without Marks, which has to yield an empty array and not null.
        Assert.Equal((2f, 0), (keeper.Range.Length, keeper.Range.Marks.Length));

        var inner = Assert.Single(Assert.Single(keeper.Slots).Inner);
        // Keys left out of a slot keep the initial values of its class: Amount is 1 in the outer
        // slot, and Name is empty in the inner one.
        Assert.Equal(("bag", 1, "", 4), (keeper.Slots[0].Name, keeper.Slots[0].Amount, inner.Name, inner.Amount));
        // A path after "#" may start below the root, as in "#Arm/Hand", or with the root's own
        // name, as in "#k/Arm".
        Assert.Equal(("Hand", "Arm"), (inner.Anchor!.Name, keeper.Target!.Name));
        Assert.Same(keeper, keeper.Friend);
        // Loading only fills a template; OnCreate has to wait until it is instantiated.
        Assert.Null(keeper.AtCreation);
        Assert.Empty(Game.Messages);
    }

    [Fact]
    public void Whatever_can_be_set_on_a_component_of_the_engine_can_be_set_by_a_file()
    {
        // An object's name and pose are keys of the object, not of a component.
        var unstored =
            from type in typeof(Component).Assembly.GetTypes()
            where type.IsSubclassOf(typeof(Component)) && type != typeof(Transform)
            from property in type.GetProperties()
            where property.DeclaringType == type && property.SetMethod is { IsPublic: true, IsStatic: false }
            where !StoredType.IsMarked(property)
            select $"{type.Name}.{property.Name}";

        Assert.Empty(unstored);
    }

    [Fact]
    public void Strings_and_lists_come_up_empty_without_a_file_too()
    {
        var keeper = new GameObject().AddComponent<Keeper>();
        var ledger = DataAsset.Create<Ledger>();

        Assert.Equal(("", ""), (keeper.Label, keeper.Spare.Name));
        // Range is a struct inside the component, so filling empty members has to reach into
        // nested values too.
        Assert.Equal((0, 0, 0, 0), (keeper.Palette.Length, keeper.Slots.Count, keeper.Range.Marks.Length, ledger.Pictures.Count));
        // One entry of 5 means that Create enabled the asset once, with Gold already at its
        // initial value.
        Assert.Equal([5], ledger.GoldWhenEnabled);
    }

    /// <summary>
    /// Each case gives the members to write and the start of the message after "components[0].".
    /// The path goes down to the wrong value, as in Slots[1].Inner[0].Name. The Mood cases matter
    /// because Enum.Parse would accept both "1" and "Calm, Angry", and 1e60 fits a double but not
    /// the float behind Speed.
    /// </summary>
    [Theory]
    [InlineData(""" "Cuont": 1 """, "Cuont: Keeper has no key \"Cuont\". Its keys are: type, Enabled, m_Secret, Count,")]
    [InlineData(""" "Cache": {} """, "Cache: Keeper has no key")]
    [InlineData(""" "Transient": 1 """, "Transient: Keeper has no key")]
    [InlineData(""" "Count": 1, "Count": 2 """, "Count: The key \"Count\" is given twice.")]
    [InlineData(""" "Count": 1.5 """, "Count: Expected a whole number from -2147483648 to 2147483647, not 1.5.")]
    [InlineData(""" "Count": null """, "Count: Expected a whole number, not null.")]
    [InlineData(""" "Speed": 1e60 """, "Speed: The number 1e60 is too large.")]
    [InlineData(""" "Speed": -1 """, "Speed: A speed cannot be negative.")]
    [InlineData(""" "Mood": "1" """, "Mood: Expected a name of Mood (Calm, Angry), not \"1\".")]
    [InlineData(""" "Mood": "Calm, Angry" """, "Mood: Expected a name of Mood")]
    [InlineData(""" "Cell": [1, 2, 3] """, "Cell: Expected [x, y], not a list of 3.")]
    [InlineData(""" "Tint": "re\nd" """, "Tint: Expected a colour")]
    [InlineData(""" "Mask": [32] """, "Mask[0]: Expected a layer from 0 to 31, not 32.")]
    [InlineData(""" "Slots": [{}, {"Inner": [{"Name": 3}]}] """, "Slots[1].Inner[0].Name: Expected a text in quotes, not 3.")]
    [InlineData(""" "Target": "#Nobody" """, "Target: This file has no object \"#Nobody\".")]
    [InlineData(""" "Friend": "#Arm" """, "Friend: The object \"#Arm\" has no Keeper.")]
    [InlineData(""" "Notes": "Assets/../secret.txt" """, "Notes: Expected an asset path")]
    public void A_wrong_value_fails_the_load_with_one_line_that_says_where(string members, string expected)
    {
        // The members land on the third line of the file, which is why the message has to begin
        // with "k.prefab:3:". Moving them to another line breaks that check.
        Write("k.prefab", $$"""
            {"children": [{"name": "Arm"}],
             "components": [{"type": "Keeper",
               {{members}} }]}
            """);

        Assert.Null(Load<GameObject>("k"));

        string message = Assert.Single(Game.Messages);
        Assert.StartsWith($"Assets/Resources/k.prefab:3: components[0].{expected}", message);
        // The text in the Tint case holds a line break, which the message must not pass on as it
        // is.
        Assert.DoesNotContain('\n', message);
        // A failed load must leave no objects behind, not even the child Arm, which has nothing
        // wrong with it.
        Assert.Empty(ObjectTable.Snapshot<GameObject>());
    }

    [Fact]
    public void A_name_that_two_types_share_has_to_be_written_in_full()
    {
        // The short name fits both nested classes, so the error has to offer a full name. For
        // nested types that contains plus signs, as in StoredMemberTests+North+Twin.
        var error = Assert.Throws<AssetException>(() => Read("""{"type": "Twin"}"""));

        Assert.Contains(typeof(North.Twin).FullName!, error.Message);
        Assert.Equal(typeof(South.Twin), Read($$"""{"type": "{{typeof(South.Twin).FullName}}"}""").AssetType);

        // Works on bytes in memory, so the path needs no file behind it.
        static AssetFile Read(string text) => AssetFile.Read("Assets/a.asset", Encoding.UTF8.GetBytes(text));
    }

    private static class North
    {
        public sealed class Twin : DataAsset;
    }

    private static class South
    {
        public sealed class Twin : DataAsset;
    }
}
