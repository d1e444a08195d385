// Opens the real window and logs what a behaviour sees in it, for the end-to-end tests to read.
using Vurn.Desktop;
using Vurn.Engine;
using Vurn.Probe;

using var log = new ConsoleLog();
using var signals = new QuitSignals();
using var host = new DesktopHost(new Vector2Int(400, 300));
using var game = new Game(host, new GameOptions(Environment.CurrentDirectory, Environment.CurrentDirectory));
signals.SendTo(game);
new GameObject("Reporter").AddComponent<Reporter>();
new GameLoop().Run(game);
