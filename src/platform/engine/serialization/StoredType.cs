using System.Collections.Concurrent;
using System.Reflection;

namespace Vurn.Engine;

/// <summary>The stored members of a class or struct, found once by reflection. Usable on any thread.</summary>
internal sealed class StoredType
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredType> s_Types = new();

    private readonly Type m_Type;
    private readonly StoredMember[] m_Completable;

    private StoredType(Type type)
    {
        m_Type = type;
        Members = [.. Candidates(type).Select(StoredMember.TryMake).OfType<StoredMember>()];
        m_Completable = Array.FindAll(Members, member => member.Codec.NeedsCompleting);
    }

    /// <summary>In the order in which they are set: base classes first, in each its fields and then its properties.</summary>
    public StoredMember[] Members { get; }

    public static StoredType Of(Type type) => s_Types.GetOrAdd(type, static type => new StoredType(type));

    /// <summary>The members that are stored if their types can be.</summary>
    public static IEnumerable<MemberInfo> Candidates(Type type)
    {
        var inherited = type.BaseType is { } baseType ? Candidates(baseType) : [];
        var fields = type.GetFields(Declared).Where(field => IsMarked(field) || IsStoredUnmarked(field));
        var properties = type.GetProperties(Declared).Where(IsMarked);
        return inherited
            .Concat(fields.OrderBy(field => field.MetadataToken))
            .Concat(properties.OrderBy(property => property.MetadataToken));
    }

    /// <summary>Whether the type is a plain class or struct that can be made without arguments and stores something.</summary>
    public static bool IsRecord(Type type) =>
        !type.IsAbstract && (type.IsValueType || type.GetConstructor(Declared, []) is not null) && Candidates(type).Any();

    public static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(StoredAttribute), inherit: false);

    /// <summary>Makes an object with its constructor's defaults, completed.</summary>
    public object CreateInstance()
    {
        object made = Activator.CreateInstance(m_Type, nonPublic: true)!;
        Complete(made);
        return made;
    }

    public void Copy(object original, object copy, Cloner cloner)
    {
        foreach (var member in Members)
            member.Set(copy, member.Codec.Copy(member.Get(original), cloner));
    }

    /// <summary>Gives every string and list that the constructor left null an empty value.</summary>
    public void Complete(object target)
    {
        foreach (var member in m_Completable)
        {
            object? value = member.Get(target);
            object? completed = member.Codec.Complete(value);

            // A struct was completed in a copy, which has to be put back.
            if (completed != value || completed is ValueType)
                member.Set(target, completed);
        }
    }

    private static bool IsStoredUnmarked(FieldInfo field) =>
        field is { IsPublic: true, IsInitOnly: false } && !field.IsDefined(typeof(NonSerializedAttribute), inherit: false);
}

/// <summary>A field or property that files may set and clones copy.</summary>
internal sealed record StoredMember(
    string Name, Type Type, ValueCodec Codec, Func<object, object?> Get, Action<object, object?> Set)
{
    public static StoredMember? TryMake(MemberInfo member) => member switch
    {
        FieldInfo field when ValueCodec.For(field.FieldType) is { } codec =>
            new(field.Name, field.FieldType, codec, field.GetValue, field.SetValue),
        PropertyInfo { GetMethod: { } get, SetMethod: { } set } property
            when ValueCodec.For(property.PropertyType) is { } codec =>
            Make(property, codec, MethodInvoker.Create(get), MethodInvoker.Create(set)),
        _ when StoredType.IsMarked(member) => throw new InvalidOperationException(
            $"{member.DeclaringType!.Name}.{member.Name} is [Stored], but lacks a setter or has a type that cannot be."),
        _ => null,
    };

    private static StoredMember Make(PropertyInfo property, ValueCodec codec, MethodInvoker get, MethodInvoker set) =>
        new(property.Name, property.PropertyType, codec, get.Invoke, (target, value) => set.Invoke(target, value));
}
