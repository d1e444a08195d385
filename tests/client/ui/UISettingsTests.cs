/*
 * Checks that the UIComponent settings in the start-up scene reach the stage, the root widget and
 * the sound output. The files, the scene among them, are written before Start, which reads them.
 */
using Vurn.Widgets;

namespace Vurn.Client.Tests.UI;

public sealed class UISettingsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_up_scene_sets_up_the_stage(bool useSound)
    {
        var output = new HandPulledOutput();
        using var game = new ClientGame(new HeadlessHost { AudioOutput = output });
        game.Files.Write("Assets/Resources/click.wav", TestSounds.Level(1));
        game.Files.Write("Assets/Resources/Fonts/blocks.ttf", BlockFont.Bytes());
        // The replaced text must match the built-in scene exactly; otherwise Replace changes
        // nothing and the defaults stay.
        game.Files.Write(Game.StartupScenePath, GameClient.BuiltInStartupScene.Replace("""{ "type": "UIComponent" }""", $$"""
            { "type": "Camera" },
            {
              "type": "UIComponent", "m_Camera": "#Vurn/UI", "m_UseFairyGUISound": {{(useSound ? "true" : "false")}},
              "m_DesignResolutionX": 900, "m_DesignResolutionY": 300, "m_ScreenMatchMode": "MatchHeight",
              "m_DefaultFont": "Fonts/blocks",
            },
            """));
        game.Start().Run("""Engine.Stage.Current:PlaySound(Engine.Resources.Load("click"), 0.5)""");
        game.Step();

        Assert.Equal("UI", Stage.Current.Camera.Name);
        Assert.Equal("blocks", Stage.Current.DefaultFont?.Name);
        // MatchHeight makes the root 300 units high whatever the width of the screen.
        Assert.Equal(300, RootWidget.Current.Height, 1e-3f);
        // With sound off the output may never be configured, which counts as silence. Otherwise
        // the last of the pulled samples is compared.
        Assert.Equal(useSound ? 0.25f : 0, output.Configuration is null ? 0 : output.PullLeft(2000)[^1], 1e-3f);
    }
}
