/*
 * Reads a reference in two stages. While the file is read, the text is checked and an Unlinked is
 * returned; later, on linking, that delegate fetches the asset or picks the object or component.
 * Null needs no linking and stays null.
 */
using System.Text.Json;

namespace Vurn.Engine;

/// <summary>References to assets, by path, and to objects of the same file, by '#' and their names.</summary>
internal sealed class ReferenceCodec(Type type) : ValueCodec
{
    public override object? Read(DataNode node, ReadContext context)
    {
        if (node.IsNull)
            return null;
        if (node.Kind != JsonValueKind.String)
            throw node.Expected($"a reference to a {type.Name}: \"Assets/...\", \"#...\" or null");

        return node.Text.StartsWith('#') ? ReadObject(node, context) : ReadAsset(node, context);
    }

    public override object? Copy(object? value, Cloner cloner) => cloner.CopyOf((EngineObject?)value);

    private Unlinked ReadAsset(DataNode node, ReadContext context)
    {
        if (!AssetPaths.IsValid(node.Text))
            throw node.Expected($"an asset path ({AssetPaths.Rule})");

        var reference = new AssetReference(node.Text, type, node.Place);
        // Listed as well as captured, so that the file's assets are known before anything is
        // linked.
        context.References.Add(reference);
        return linker => linker.FindAsset(reference);
    }

    private Unlinked ReadObject(DataNode node, ReadContext context)
    {
        // "#Door/Handle" is looked up as "Door/Handle". Without a forest in the context, any such
        // reference is refused.
        var target = context.Objects?.Find(node.Text[1..]) ?? throw node.Error($"This file has no object \"{node.Text}\".");
        if (!target.Provides(type))
            throw node.Error($"The object \"{node.Text}\" has no {type.Name}.");

        // Runs only once Create has entered the target in linker.Objects; before that the lookup
        // throws.
        return linker => ObjectDescription.Pick(linker.Objects[target], type);
    }
}
