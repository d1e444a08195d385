namespace Vurn.Widgets.Tests;

/// <summary>Text in the block font in which a character takes 10 by 20 units, with ink from (2, 2) to (8, 16).</summary>
public abstract class TextFixture : IDisposable
{
    private protected WidgetGame Player { get; } = new(draws: true);

    public void Dispose() => Player.Dispose();

    private protected T Add<T>(T field, float width, float height) where T : TextFieldWidget
    {
        field.Font = Font.FromBytes(BlockFont.Bytes());
        field.FontSize = 20;
        return Player.Add(field, 0, 0, width, height);
    }
}
