namespace Vurn.Client.Core;

// Handlers for a web platform, which reports the life cycle through its own facade. A native build subscribes none of them.
// The arguments stay the facade's, so they are passed on but never released here.
public sealed partial class BaseComponent
{
    internal void OnAfterEnterForeground(object? sender, AfterEnterForegroundEventArgs args) => DoAfterEnterForeground(args);

    internal void OnBeforeEnterBackground(object? sender, BeforeEnterBackgroundEventArgs args) => DoBeforeEnterBackground(args);

    internal void OnAudioInterrupt(object? sender, AudioInterruptEventArgs args) => args.Notify(this, AudioInterrupt);

    internal void OnH5ScreenSizeChange(object? sender, NoParamEventArgs args) => NotifyScreenSizeChangeEvent(ScreenSize);

    internal void OnQuitGame(object? sender, NoParamEventArgs args) => DoGameQuit();

    private void DoAfterEnterForeground(AfterEnterForegroundEventArgs args) => NotifyAfterEnterForegroundEvent(args);

    private void DoBeforeEnterBackground(BeforeEnterBackgroundEventArgs args) => NotifyBeforeEnterBackgroundEvent(args);

    private void NotifyAfterEnterForegroundEvent(AfterEnterForegroundEventArgs args) => args.Notify(this, AfterEnterForeground);

    private void NotifyBeforeEnterBackgroundEvent(BeforeEnterBackgroundEventArgs args) =>
        args.Notify(this, BeforeEnterBackground);
}
