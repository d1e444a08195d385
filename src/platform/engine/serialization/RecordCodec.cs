using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vurn.Engine;

/// <summary>Plain classes and structs, which are stored inside their owner, member by member.</summary>
internal sealed class RecordCodec(Type type) : ValueCodec
{
    public override bool NeedsCompleting => true;

    public static bool Accepts(Type type) =>
        !type.IsAbstract
        && (type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is not null)
        && StoredType.Candidates(type).Any();

    public override object? Read(DataNode node, ReadContext context)
    {
        if (node.IsNull && !type.IsValueType)
            return null;

        var values = StoredValues.Read(type, node, context);
        return values.HasReferences ? new Unlinked(Make) : Make(Linker.None);

        object Make(Linker linker)
        {
            object record = Complete(Activator.CreateInstance(type, nonPublic: true))!;
            values.Apply(record, linker);
            return record;
        }
    }

    public override object? Copy(object? value, Cloner cloner)
    {
        if (value is null)
            return null;

        // Records that hold each other in a ring end in an exception here, rather than in the death of the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        object copy = Activator.CreateInstance(value.GetType(), nonPublic: true)!;
        StoredType.Of(value.GetType()).Copy(value, copy, cloner);
        return copy;
    }

    public override object? Complete(object? value)
    {
        if (value is not null)
        {
            RuntimeHelpers.EnsureSufficientExecutionStack();
            StoredType.Of(value.GetType()).Complete(value);
        }

        return value;
    }
}
