/*
 * Supplies the component and the data asset that the serialization tests load, clone and inspect.
 * Their fields cover the kinds of stored member, with initial values that differ from zero where a
 * missing key has to show. OnCreate and OnEnable record the state they find, which lets a test
 * tell whether values were set before the callback ran.
 */
namespace Vurn.Engine.Tests;

public enum Mood
{
    Calm,
    Angry,
}

[Flags]
public enum Sides
{
    Left = 1,
    Right = 2,
}

public abstract class KeeperBase : Behaviour
{
    /// <summary>
    /// Private and declared in the base class, so it is stored only because of the attribute; its
    /// key in a file is the field name, m_Secret.
    /// </summary>
    [Stored]
    private float m_Secret = 1;

    public float Secret => m_Secret;
}

/// <summary>A component with a stored member of every kind, and some that are not stored.</summary>
public sealed class Keeper : KeeperBase
{
    public int Count = 7;
    public long Big;
    /// <summary>
    /// Left null here: the engine has to put an empty string in place, as it does with empty lists
    /// and arrays for the other null! members.
    /// </summary>
    public string Label = null!;
    public Mood Mood;
    public Sides Sides;
    public Vector2Int Cell;
    public Rect Area;
    public Bounds Box;
    public Color Tint;
    public Color32[] Palette = null!;
    public LayerMask Mask;
    public List<Slot> Slots = null!;
    public Slot Spare = new();
    public Span Range;
    public GameObject? Target;
    public Keeper? Friend;
    public TextAsset? Notes;
    public Sprite? Icon;
    public Ledger? Ledger;
    public Dictionary<int, int> Cache = [];

    [NonSerialized]
    public int Transient;

    /// <summary>
    /// Zero is allowed, while NaN fails the comparison and throws like a negative number. The
    /// message becomes part of the load error for the key.
    /// </summary>
    [Stored]
    public float Speed { get; set => field = value >= 0 ? value : throw new ArgumentException("A speed cannot be negative."); }

    /// <summary>What the creation step saw.</summary>
    public (int Count, Transform? Parent, Keeper? Friend)? AtCreation { get; private set; }

    /// <summary>
    /// AtCreation stays null until this runs, which tells a mere template from an object that came
    /// to life.
    /// </summary>
    protected override void OnCreate() => AtCreation = (Count, Transform.Parent, Friend);

    public sealed class Slot
    {
        public string Name = null!;
        public int Amount = 1;
        public Transform? Anchor;
        public List<Slot> Inner = null!;
    }

    public struct Span
    {
        public float Length;
        public int[] Marks;
    }
}

public sealed class Ledger : DataAsset
{
    public int Gold = 5;
    public Ledger? Next;
    public List<Texture2D?> Pictures = null!;
    public Keeper? Guard;

    public List<int> GoldWhenEnabled { get; } = [];

    /// <summary>
    /// Appends instead of overwriting, so the list also shows how often the asset was enabled.
    /// </summary>
    protected override void OnEnable() => GoldWhenEnabled.Add(Gold);
}
