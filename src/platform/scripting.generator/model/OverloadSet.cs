namespace Vurn.Scripting.Generator;

/// <summary>The overloads that share one name in a class, inherited ones too, the more specific first.</summary>
internal sealed class OverloadSet
{
    private static readonly Comparer<Overload> s_BySpecificity = Comparer<Overload>.Create((a, b) => a.Inputs
        .Zip(b.Inputs, (first, second) => first.Name == "self" ? 0 : first.Conversion.Rank - second.Conversion.Rank)
        .FirstOrDefault(difference => difference != 0));

    private OverloadSet(ExposedClass exposed, CallKind kind, string name)
    {
        (Kind, Name) = (kind, name);
        List<Overload> all = [];
        for (var owner = exposed; owner is not null; owner = kind == CallKind.Constructor ? null : owner.Base)
            all.AddRange(owner.Overloads.Where(overload => overload.Kind == kind && overload.Name == name));

        // Of those that a script cannot tell apart (an override, or only out parameters differ), the first is kept.
        var distinct = all.GroupBy(InputTypes).Select(same => same.First());
        Overloads = [.. distinct.OrderBy(overload => overload.Inputs.Count).ThenBy(overload => overload, s_BySpecificity)];
    }

    public CallKind Kind { get; }

    public string Name { get; }

    public List<Overload> Overloads { get; }

    /// <summary>The name of each argument for errors, between commas: empty where the overloads disagree.</summary>
    public string ParameterNames
    {
        get
        {
            var names = Enumerable.Range(0, Overloads.Max(overload => overload.Inputs.Count)).Select(NameAt);
            return string.Join(",", Kind == CallKind.Constructor ? names.Prepend("self") : names);
        }
    }

    public static List<OverloadSet> Of(ExposedClass exposed) =>
    [
        .. exposed.Overloads.Select(overload => (overload.Kind, overload.Name))
            .Distinct()
            .Select(key => new OverloadSet(exposed, key.Kind, key.Name)),
    ];

    private static string InputTypes(Overload overload) => string.Join(
        ",", overload.Inputs.Select((input, i) => i == 0 && overload.TakesSelf ? "self" : input.Type.Code()));

    private string NameAt(int position)
    {
        string[] names =
        [
            .. Overloads.Where(overload => position < overload.Inputs.Count)
                .Select(overload => position == 0 && overload.TakesSelf ? "self" : overload.Inputs[position].Name)
                .Distinct(),
        ];
        return names.Length == 1 ? names[0] : "";
    }
}
