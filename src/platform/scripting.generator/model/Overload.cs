using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Vurn.Scripting.Generator;

internal enum CallKind
{
    Method,
    Constructor,
    Operator,
}

/// <summary>One method, constructor or operator.</summary>
internal sealed class Overload
{
    public Overload(ExposedClass owner, IMethodSymbol symbol, CallKind kind, string name, Conversions conversions)
    {
        (Owner, Symbol, Kind, Name) = (owner, symbol, kind, name);
        Parameters = [.. symbol.Parameters.Select(parameter => new Parameter(parameter, conversions))];
        Inputs = [.. Parameters.Where(parameter => parameter.IsInput)];
        if (kind == CallKind.Constructor)
            Result = conversions.For(owner.Type, allowNull: false);
        else if (!symbol.ReturnsVoid)
            Result = conversions.For(symbol.ReturnType);

        if (kind == CallKind.Method && !symbol.IsStatic)
            Inputs.Insert(0, new Parameter(owner.Type, conversions));

        Wrapper = $"Call{owner.Overloads.Count}_{symbol.Name.TrimStart('.')}";
    }

    public ExposedClass Owner { get; }

    public IMethodSymbol Symbol { get; }

    public CallKind Kind { get; }

    /// <summary>The key in the class table, or the metamethod.</summary>
    public string Name { get; }

    public string Wrapper { get; }

    public Conversion? Result { get; }

    /// <summary>The parameters as declared.</summary>
    public List<Parameter> Parameters { get; }

    /// <summary>What a script passes, the object first.</summary>
    public List<Parameter> Inputs { get; }

    /// <summary>The stack index of the first input. Lua passes a constructor its class table before that.</summary>
    public int FirstIndex => Kind == CallKind.Constructor ? 2 : 1;

    /// <summary>Whether scripts call it with a colon.</summary>
    public bool TakesSelf => Kind == CallKind.Method && (!Symbol.IsStatic || (Symbol.IsExtensionMethod && !Owner.Type.IsStatic));

    public bool HasParams => Inputs.LastOrDefault()?.IsParams ?? false;

    /// <summary>The fewest arguments it can be called with.</summary>
    public int MinCount => Inputs.FindLastIndex(input => !input.IsOptional && !input.Conversion.AcceptsNil) + 1;

    public IEnumerable<Conversion> Results => Parameter.Outputs(Result, Parameters);
}

/// <summary>A parameter, or the object that a method is called on.</summary>
internal sealed class Parameter
{
    public Parameter(IParameterSymbol symbol, Conversions conversions)
    {
        (Name, Type, RefKind, IsParams) = (symbol.Name, symbol.Type, symbol.RefKind, symbol.IsParams);
        Conversion = IsParams
            ? conversions.For(Conversions.ElementOfSpanOrArray(Type) ?? throw new UnsupportedException("params needs an array"))
            : conversions.ForParameter(symbol);

        if (symbol.HasExplicitDefaultValue || RefKind == RefKind.Ref)
            Default = Literal(symbol.HasExplicitDefaultValue ? symbol.ExplicitDefaultValue : null);
    }

    public Parameter(INamedTypeSymbol self, Conversions conversions) =>
        (Name, Type, Conversion) = ("self", self, conversions.ForObject(self));

    public string Name { get; }

    public ITypeSymbol Type { get; }

    public RefKind RefKind { get; }

    public bool IsParams { get; }

    /// <summary>For <c>params</c>, that of one element.</summary>
    public Conversion Conversion { get; }

    /// <summary>The expression that stands in when the argument is left out, if it may be.</summary>
    public string? Default { get; }

    public bool IsOptional => Default is not null || IsParams;

    public bool IsInput => RefKind != RefKind.Out;

    public bool IsOutput => RefKind is RefKind.Out or RefKind.Ref;

    /// <summary>What a call gives back: its result, if any, then the out and ref values.</summary>
    public static IEnumerable<Conversion> Outputs(Conversion? result, List<Parameter> parameters) =>
        parameters.Where(each => each.IsOutput).Select(each => each.Conversion).Prepend(result).OfType<Conversion>();

    private string Literal(object? value) => value switch
    {
        null => $"default({Type.Code()})",
        float or double => $"({Type.Code()})({Literal(Convert.ToDouble(value, CultureInfo.InvariantCulture))})",
        _ => $"({Type.Code()})({SymbolDisplay.FormatPrimitive(value, quoteStrings: true, useHexadecimalNumbers: false)})",
    };

    private static string Literal(double value) => value switch
    {
        double.PositiveInfinity => "double.PositiveInfinity",
        double.NegativeInfinity => "double.NegativeInfinity",
        double.NaN => "double.NaN",
        _ => value.ToString("G17", CultureInfo.InvariantCulture) + "d",
    };
}
