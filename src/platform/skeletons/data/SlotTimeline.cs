/*
 * Mixes one animation's color keys into a slot by weight, but switches its attachment outright,
 * both sampled through Keys.Around at the given time.
 */
namespace Vurn.Skeletons;

/// <summary>One animation's keys for one slot.</summary>
internal sealed class SlotTimeline
{
    [Stored]
    public string Slot { get; private set; } = "";

    [Stored]
    public Key<Color>[] Color { get; private set; } = [];

    [Stored]
    public Key<string?>[] Attachment { get; private set; } = [];

    public int Index { get; set; }

    public float EndTime => Math.Max(Color.EndTime(), Attachment.EndTime());

    public void Apply(Slot slot, float time, float weight)
    {
        if (Color.Length > 0)
        {
            var (from, to, share) = Color.Around(time);
            var keyed = Engine.Color.Lerp(from, to, share);
            var (now, below) = (slot.Color, slot.ColorBelow);
            slot.Color = new Color(
                now.R + (keyed.R - below.R) * weight,
                now.G + (keyed.G - below.G) * weight,
                now.B + (keyed.B - below.B) * weight,
                now.A + (keyed.A - below.A) * weight);
        }

        // Around would return the first key's value even before its time, so this check keeps the
        // earlier attachment until then. A key with null clears the name to an empty string.
        if (Attachment.Length > 0 && time >= Attachment[0].Time)
            slot.AttachmentName = Attachment.Around(time).From ?? "";
    }
}
