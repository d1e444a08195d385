/*
 * Fills an ExposedClass with the overloads, properties and events that scripts get. ReadAll picks
 * the members that are marked or that IsIncluded lets in, and Read turns each into its model with
 * the help of Conversions. Read is also called directly for extension methods, which belong to
 * another class than the one they extend. Whatever cannot be bound is signalled by an
 * UnsupportedException, which Attempt turns into a diagnostic or swallows. The class's Base must
 * be set before ReadAll.
 */
using Microsoft.CodeAnalysis;

namespace Vurn.Scripting.Generator;

/// <summary>Chooses the members of a class that scripts reach, and works out how their values cross.</summary>
internal sealed class MemberReader(Compilation compilation, Conversions conversions, Action<Diagnostic> report)
{
    public void ReadAll(ExposedClass exposed)
    {
        // An enumeration's values come from ExposedClass.EnumValues, so nothing is read here.
        if (exposed.Type.TypeKind == TypeKind.Enum)
            return;

        // A generic base cannot have a class table, so its members are listed with the class that closes it.
        var inherited = exposed.Type.BaseTypes()
            .TakeWhile(parent => !SymbolEqualityComparer.Default.Equals(parent, exposed.Base?.Type))
            .Where(parent => parent.IsGenericType)
            .SelectMany(parent => parent.GetMembers())
            .Where(member => member is not IMethodSymbol { MethodKind: MethodKind.Constructor });

        // The class's own members come first, so that they win over those of a generic base: Read
        // keeps the first property of a name, and OverloadSet the first of equal overloads.
        foreach (var member in exposed.Type.GetMembers().Concat(inherited))
        {
            if (member is not ITypeSymbol && (member.IsMarked() || IsIncluded(exposed, member)))
                Read(exposed, member);
        }
    }

    public void Read(ExposedClass exposed, ISymbol member) => Attempt(member, () =>
    {
        if (!compilation.IsSymbolAccessibleWithin(member, compilation.Assembly))
        {
            // Throwing leaves it to Attempt to report the member if it is marked. One bound
            // elsewhere is passed over in silence.
            if (!member.IsBoundElsewhere())
                throw new UnsupportedException(Problems.WhyHidden(member));
        }
        else if (member is IMethodSymbol method)
        {
            // An overload takes its wrapper's number from the current count of Overloads, so it is
            // added as soon as it is made. The first constructor of a class without other
            // overloads gives "Call0_ctor". If reading throws, no number is used up.
            exposed.Overloads.Add(ReadMethod(exposed, method));
        }
        else if (member is IEventSymbol raised)
        {
            // An event's type is often annotated as nullable, but a handler to add or remove has
            // to be a function.
            exposed.Events.Add(new Event(raised, conversions.For(raised.Type, allowNull: false)));
        }
        else if (exposed.Properties.All(known => known.Symbol.Name != member.Name))
        {
            // Conversions run before the list is touched, so a failure leaves no half-read
            // property behind.
            exposed.Properties.Add(member is IFieldSymbol field ? ReadField(field) : ReadProperty((IPropertySymbol)member));
        }
    });

    /// <summary>What cannot be bound is an error when it is marked itself, and is left out when only its type is.</summary>
    public void Attempt(ISymbol symbol, Action read)
    {
        try
        {
            read();
        }
        catch (UnsupportedException problem)
        {
            if (symbol.IsMarked())
                report(Problems.Unsupported(symbol, problem.Message));
        }
    }

    private static bool IsComponent(ITypeSymbol type) => type.BaseTypes().Any(parent => parent.Is("Vurn.Engine", "Component"));

    private static bool IsIncluded(ExposedClass exposed, ISymbol member)
    {
        // Applies to members taken in because of their type or an export; a marked member never
        // gets here.
        if (member.DeclaredAccessibility != Accessibility.Public)
            return false;

        var method = member as IMethodSymbol;
        // True for fields, properties, events and ordinary methods, and false for constructors,
        // operators and accessors, which an export does not list by name.
        bool isNamed = method is null or { MethodKind: MethodKind.Ordinary };
        if (exposed.Export is { } export)
        {
            // The export's second argument lists the wanted names. Constructors and operators come
            // without being listed, unless a parameter is ref-like. Accessors pass this test too,
            // but ReadMethod refuses them and Attempt drops them.
            return isNamed
                ? export.ConstructorArguments[1].Values.Any(name => member.Name.Equals(name.Value))
                : method!.Parameters.All(parameter => !parameter.Type.IsRefLikeType);
        }

        // Components are made by adding them to an object.
        if (method is { MethodKind: MethodKind.Constructor } && IsComponent(exposed.Type))
            return false;

        // Asks the type that declares the member, so a member of a generic base depends on the
        // mark of that base and not on the class being read.
        return member.ContainingType.HasAllMembersMarked()
            && member.Name is not ("Equals" or "GetHashCode" or "Deconstruct" or "<Clone>$");
    }

    private Overload ReadMethod(ExposedClass exposed, IMethodSymbol method)
    {
        if (method.IsGenericMethod)
            throw new UnsupportedException("it is generic; take a Type instead");

        // An addition operator becomes "__add", while an operator that Operators does not know,
        // such as equality, throws, as does the constructor of an abstract class.
        var (kind, name) = method.MethodKind switch
        {
            MethodKind.Ordinary => (CallKind.Method, method.Name),
            MethodKind.Constructor when !exposed.Type.IsAbstract => (CallKind.Constructor, "new"),
            MethodKind.UserDefinedOperator when Operators.Metamethod(method.Name) is { } metamethod =>
                (CallKind.Operator, metamethod),
            _ => throw new UnsupportedException("Lua has no way to call it"),
        };
        return new Overload(exposed, method, kind, name, conversions);
    }

    /// <summary>
    /// A constant or read-only field has no setter conversion. The setter may take nil where the
    /// getter's type does not say so, hence the two separate conversions.
    /// </summary>
    private Property ReadField(IFieldSymbol field) => new(
        field,
        conversions.For(field.Type),
        field.IsReadOnly || field.IsConst ? null : conversions.For(field.Type, field.AllowsNull() ? true : null),
        key: null);

    private Property ReadProperty(IPropertySymbol property)
    {
        if (property.Parameters.Length > 1)
            throw new UnsupportedException("an indexer can have only one key");

        // An accessor that is narrower than its property is not for scripts.
        bool canRead = property.GetMethod?.DeclaredAccessibility == property.DeclaredAccessibility;
        var setter = property.SetMethod;
        // A public property with a private setter can be read but not written, and an init-only
        // setter does not count, since it cannot be called once the object exists.
        bool canWrite = setter is { IsInitOnly: false } && setter.DeclaredAccessibility == property.DeclaredAccessibility;

        // The compiler moves the attribute to the setter's parameter in a finished assembly.
        bool allowsNull = property.AllowsNull() || (canWrite && setter!.Parameters.Last().AllowsNull());
        // Without this attribute both Copied and ChangedBy stay null, and the property is treated
        // as an ordinary one.
        var copy = property.Attributes("GivesCopyAttribute").FirstOrDefault();
        return new Property(
            property,
            canRead ? conversions.For(property.Type) : null,
            canWrite ? conversions.For(property.Type, allowsNull ? true : null) : null,
            property.IsIndexer ? conversions.For(property.Parameters[0].Type) : null,
            copy is null ? null : CopiedElement(property, canRead),
            copy is null ? null : ChangedBy(property, copy));
    }

    private static string? ChangedBy(IPropertySymbol property, AttributeData copy)
    {
        // No name is a valid answer: the copy then has no method that takes the whole.
        if (copy.Named("ChangedBy") is not string name)
            return null;

        var owner = property.ContainingType;
        // The method must be declared in the property's own class and be marked, or be public in a
        // class with all members marked. Otherwise the exception drops the whole property, not
        // just this name.
        bool isReachable = owner.GetMembers(name).OfType<IMethodSymbol>().Any(method => method.IsMarked()
            || (method.DeclaredAccessibility == Accessibility.Public && owner.HasAllMembersMarked()));
        return isReachable
            ? name
            : throw new UnsupportedException($"'{name}', which takes its place, is no method of its class that scripts can call");
    }

    private Conversion CopiedElement(IPropertySymbol property, bool canRead)
    {
        // A static property of a structure passes, but an instance one does not.
        if (!canRead || property.IsIndexer || (property.ContainingType.IsValueType && !property.IsStatic))
            throw new UnsupportedException("only a readable property of a class can give a copy");

        // An array gives its element directly, and another type must offer IReadOnlyList. Bytes
        // are refused below because byte[] crosses as a Lua string, which has no elements to
        // convert.
        var element = property.Type is IArrayTypeSymbol array
            ? array.ElementType
            : (property.Type as INamedTypeSymbol)?.CollectionArguments("IReadOnlyList`1")?[0];
        if (element is null || element.SpecialType == SpecialType.System_Byte)
            throw new UnsupportedException("only an array or a list, other than byte[], can be given as a copy");
        return conversions.For(element);
    }
}
