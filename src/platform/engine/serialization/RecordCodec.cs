using System.Runtime.CompilerServices;

namespace Vurn.Engine;

/// <summary>Plain classes and structs, which are stored inside their owner, member by member.</summary>
internal sealed class RecordCodec(Type type) : ValueCodec
{
    public override bool NeedsCompleting => true;

    public override object? Read(DataNode node, ReadContext context)
    {
        if (node.IsNull && !type.IsValueType)
            return null;

        var values = StoredValues.Read(type, node, context);
        return values.HasReferences ? new Unlinked(Make) : Make(Linker.None);

        object Make(Linker linker)
        {
            object record = StoredType.Of(type).CreateInstance();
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
        var storedType = StoredType.Of(value.GetType());
        object copy = storedType.CreateInstance();
        storedType.Copy(value, copy, cloner);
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
