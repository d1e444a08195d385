namespace Vurn.Scripting.Generator;

/// <summary>Writes the wrapper that chooses among overloads: by count, then by type, the more specific first.</summary>
internal static class ChoiceWriter
{
    /// <summary>Writes the wrapper and gives its name.</summary>
    public static string Write(CodeWriter code, OverloadSet set)
    {
        string name = $"Choose{set.Kind}_{set.Name}";
        int first = set.Overloads[0].FirstIndex;
        code.Wrapper(name, () =>
        {
            code.Line($"int count = lua.Count - {first - 1};");
            foreach (var overload in set.Overloads.Where(overload => !overload.HasParams))
                WriteCase(code, overload, [$"count == {overload.Inputs.Count}", .. Tests(set, overload)]);

            var flexible = set.Overloads.Where(overload => overload.HasParams || overload.MinCount < overload.Inputs.Count);
            foreach (var overload in flexible.OrderBy(overload => overload.HasParams))
                WriteCase(code, overload, [$"count >= {overload.MinCount}", .. Fewer(overload), .. Tests(set, overload)]);

            // Where the count alone decides, that overload converts what it can and names the argument that it cannot.
            for (int count = 0; count <= set.Overloads.Max(overload => overload.Inputs.Count); count++)
            {
                var fitting = set.Overloads.Where(o => count >= o.MinCount && (count <= o.Inputs.Count || o.HasParams)).ToList();
                if (fitting.Count == 1)
                    WriteCase(code, fitting[0], [$"count == {count}"]);
            }

            WriteFailure(code, set, first);
        });
        return name;
    }

    private static void WriteCase(CodeWriter code, Overload overload, string[] conditions) =>
        code.Line($"if ({string.Join(" && ", conditions)}) return {CallWriter.PathOf(overload)}(lua);");

    private static void WriteFailure(CodeWriter code, OverloadSet set, int first)
    {
        int skipped = set.Overloads.All(overload => overload.TakesSelf) ? 1 : 0;

        // A wrong object, most often from a dot in place of a colon, says more than a list of signatures.
        if (skipped == 1)
            code.Line($"{set.Overloads[0].Inputs[0].Conversion.Converter}.Read(lua, 1);");

        var signatures = set.Overloads.Select(overload => $"({ReferenceWriter.ParameterList(overload.Inputs.Skip(skipped))})");
        code.Line($"throw lua.NoOverload({first + skipped}, {CodeWriter.Quote(string.Join(" or ", signatures))});");
    }

    private static string[] Fewer(Overload overload) => overload.HasParams ? [] : [$"count < {overload.Inputs.Count}"];

    private static IEnumerable<string> Tests(OverloadSet set, Overload overload) => overload.Inputs.Select((input, position) =>
    {
        int index = overload.FirstIndex + position;
        if (input.IsParams)
            return $"Params<{input.Conversion.TypeArguments}>.Is(lua, {index})";

        string test = $"{input.Conversion.Converter}.Is(lua, {index})";
        bool isInteger = input.Conversion is { Rank: Rank.Integer or Rank.LongInteger, AcceptsNil: false };
        if (isInteger && HasFloatRival(set, overload, position))
            test = $"lua.IsInteger({index}) && {test}";

        return input.IsOptional ? $"(lua.IsNil({index}) || {test})" : test;
    });

    // 2.0 serves as an integer, unless another overload would take it as the float that it is.
    private static bool HasFloatRival(OverloadSet set, Overload overload, int position) => set.Overloads.Any(rival =>
        rival.Inputs.Count == overload.Inputs.Count && rival.Inputs[position].Conversion.Rank is Rank.Float or Rank.Double);
}
