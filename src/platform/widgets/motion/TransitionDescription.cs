/*
 * Reads an entry of "transitions" into steps, and makes from them a Transition for each component
 * that it is added to. The steps keep no state of a play: Check tests them against widget types,
 * without a widget, and AddTo binds them to one component and groups them into a track per
 * property. During a play the tracks ask these shared steps for their progress.
 */
namespace Vurn.Widgets;

/// <summary>One entry of a component's "transitions".</summary>
internal sealed class TransitionDescription
{
    private readonly DataNode m_Node;
    private readonly StepDescription[] m_Steps;

    public TransitionDescription(DataNode node)
    {
        node.RequireKeysAmong("A transition", ["steps", "autoPlay", "times", "delay"]);
        m_Node = node;
        // TransitionTrack looks from the end for the last step that has begun, so it needs this
        // order. The sort is stable: of two steps with one start, the later in the list wins.
        m_Steps = [.. node.Require("steps").AsList().Select(step => new StepDescription(step)).OrderBy(step => step.Start)];
        // The last step to start need not end last: one from 0 to 3 outlasts one from 1 to 2.
        // Without steps this is 0, where Max alone would throw.
        Duration = m_Steps.Select(step => step.End).DefaultIfEmpty().Max();
        Labels = [.. m_Steps.SelectMany(step => step.Labels).OrderBy(label => label.Time)];

        if (node["autoPlay"]?.As<bool>() == true)
            AutoPlay = (node["times"]?.As<int>() ?? 1, ChangeDescription.ReadSeconds(node["delay"]));
        else if ((node["times"] ?? node["delay"]) is { } idle)
            throw idle.Error($"\"{idle.Key}\" only applies with \"autoPlay\": true.");
    }

    public string Name => m_Node.Key;

    public float Duration { get; }

    /// <summary>In order of time.</summary>
    public (string Name, float Time)[] Labels { get; }

    /// <summary>How it plays when its component comes onto the stage, if it does.</summary>
    public (int Times, float Delay)? AutoPlay { get; }

    public void Check(Func<ChangeDescription, Type?> kindOf)
    {
        foreach (var step in m_Steps)
            step.Change?.Check(kindOf, [step.From, step.To]);
    }

    public void AddTo(ComponentWidget component, Func<object?, object?> translate)
    {
        OrderedDictionary<DrivenProperty, List<TransitionStep>> tracks = [];
        foreach (var step in m_Steps)
        {
            if (step is not { Change: { } change, To: { } to })
                continue;

            var (property, read) = change.Bind(component, translate);
            tracks.TryAdd(property, []);
            // A track asks only its first step whether to fetch a relative value, and later steps
            // may go on from what it found.
            if (tracks[property].Exists(other => other.Change.IsRelative != change.IsRelative))
                throw to.Error("The steps of one property have to be all relative, or none of them.");

            object? from = step.From is null ? null : read(step.From);
            tracks[property].Add(new TransitionStep(step, change, step.From is not null, from, read(to)));
        }

        TransitionTrack[] built = [.. tracks.Select(track => new TransitionTrack(track.Key, [.. track.Value]))];
        m_Node.Blame(() => component.AddTransition(new Transition(component, this, built)));
    }
}

/// <summary>A change of one property at a time of a transition, or just a label there.</summary>
internal sealed class StepDescription
{
    private readonly int m_Loops;
    private readonly bool m_IsYoyo;

    public StepDescription(DataNode node)
    {
        node.RequireKeysAmong("A step", ["at", .. ChangeDescription.Keys, "from", "to", "loops", "yoyo", "label", "endLabel"]);
        // Any key besides "at" and "label", even "endLabel", makes the step a change, which then
        // has to have "to".
        if (node.AsObject().Exists(member => member.Key is not ("at" or "label")))
        {
            Change = new ChangeDescription(node);
            From = node["from"];
            To = node.Require("to");
        }

        m_Loops = node["loops"]?.As<int>() ?? 1;
        if (m_Loops < 1)
            throw node.Require("loops").Expected("1 or more");

        m_IsYoyo = node["yoyo"]?.As<bool>() ?? false;
        Start = ChangeDescription.ReadSeconds(node["at"]);
        // Three loops of 0.5 from 1 end at 2.5; a mere label ends where it starts.
        End = Start + (Change?.Duration ?? 0) * m_Loops;
        if (node["label"] is { } label)
            Labels.Add((label.AsString(), Start));
        if (node["endLabel"] is { } endLabel)
            Labels.Add((endLabel.AsString(), End));
    }

    public float Start { get; }

    public float End { get; }

    public ChangeDescription? Change { get; }

    public DataNode? From { get; }

    public DataNode? To { get; }

    public List<(string Name, float Time)> Labels { get; } = [];

    /// <summary>Whether the step comes back to its start value, by its loops or by its curve.</summary>
    public bool EndsAtStart => ProgressAt(End) == 0;

    /// <summary>The eased progress at a time of the transition that is not before the step's start.</summary>
    public float ProgressAt(float time)
    {
        // A change of no length is complete at once, which also keeps the division below from
        // zero.
        if (Change is not { Duration: > 0 })
            return 1;

        float loops = time >= End ? m_Loops : (time - Start) / Change.Duration;
        // The cap keeps the end in the last loop, at share 1, instead of opening another at 0.
        // With yoyo and two loops of 0.5 from 0, time 0.75 gives loop 1 and share 0.5; time 1
        // gives share 1, turned round to 0.
        int loop = Math.Min((int)loops, m_Loops - 1);
        float share = loops - loop;
        return Change.Eased(m_IsYoyo && loop % 2 == 1 ? 1 - share : share);
    }
}
