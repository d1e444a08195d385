/*
 * Reads, copies and completes members that are arrays or List<T>, leaving each item to the item
 * type's codec. A missing value becomes an empty collection rather than null. When an item still
 * waits for a linker, the whole collection waits with it.
 */
using System.Collections;

namespace Vurn.Engine;

/// <summary>Arrays and lists.</summary>
internal sealed class ListCodec(Type type, Type itemType, ValueCodec itemCodec) : ValueCodec
{
    /// <summary>
    /// Such items can be copied bitwise. A struct record does not count, since it may hold a list
    /// that the copy would then share.
    /// </summary>
    private readonly bool m_HasPlainItems = itemType.IsValueType && !itemCodec.NeedsCompleting;

    public override bool NeedsCompleting => true;

    public static Type? ItemTypeOf(Type type)
    {
        // Accepts int[] and List<int>, but neither int[,] nor a class derived from List<int>.
        if (type.IsSZArray)
            return type.GetElementType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;
    }

    public override object Read(DataNode node, ReadContext context)
    {
        // Items are read here even if linking comes later, so a bad one is reported while the file
        // is read.
        object?[] items = node.IsNull ? [] : [.. node.AsList().Select(item => itemCodec.Read(item, context))];
        return items.Any(item => item is Unlinked)
            ? new Unlinked(linker => Make(items.Length, i => linker.Link(items[i])))
            : Make(items.Length, i => items[i]);
    }

    public override object Copy(object? value, Cloner cloner) => value switch
    {
        Array array when m_HasPlainItems => array.Clone(),
        IList list => Make(list.Count, i => itemCodec.Copy(list[i], cloner)),
        _ => Complete(null),
    };

    public override object Complete(object? value) => value ?? Make(0, static _ => null);

    private IList Make(int count, Func<int, object?> itemAt)
    {
        var made = type.IsArray ? Array.CreateInstanceFromArrayType(type, count) : (IList)Activator.CreateInstance(type)!;
        for (int i = 0; i < count; i++)
        {
            // An array has its full length from the start and refuses Add; a new list is empty and
            // has no index to set.
            if (type.IsArray)
                made[i] = itemAt(i);
            else
                made.Add(itemAt(i));
        }

        return made;
    }
}
