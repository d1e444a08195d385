using Vurn.Client.Map2D;

namespace Vurn.Client.Tests;

/// <summary>Paths and walkers over a grid drawn as text, whose cell (x, y) reaches from (x, y) to (x + 1, y + 1).</summary>
public abstract class WalkerFixture : IDisposable
{
    private protected WalkerFixture()
    {
        Context.SetMap2DDataManager(new Map2DDataManager());
        Context.SetMap2DCameraManager(new Map2DCameraManager());
        Context.AddWalkers();
        Game.ClearLog();
    }

    private protected ClientGame Game { get; } = new ClientGame().Start();

    private protected Map2DContext Context { get; } = new();

    private protected Map2DData Map => Context.Map2DData;

    private protected Map2DFindPathManager Paths => Context.Map2DFindPathManager;

    private protected Map2DWalkerManager Walkers => Context.Map2DWalkerManager;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected static string Show(IEnumerable<Map2DGridPosition>? cells) =>
        string.Join(' ', cells?.Select(cell => $"{cell.x},{cell.y}") ?? ["none"]);

    /// <param name="picture">The rows from the top, parted by blanks: '#' is blocked and '~' transparent.</param>
    private protected void Draw(string picture)
    {
        string[] rows = picture.Split(' ');
        Load(rows[0].Length, rows.Length, (x, y) => (byte)".#~".IndexOf(rows[^(y + 1)][x]));
        Map.SetCenterPos(Map.GridWidth / 2f, Map.GridHeight / 2f);
    }

    /// <summary>Centred on the world's origin, at 100 pixels a unit.</summary>
    private protected void Load(int width, int height, Func<int, int, byte> flags, int gridSize = 100)
    {
        Map.Reset();
        Map.SetMapSize(width * gridSize, height * gridSize, gridSize);
        Map.SetGridFlags([.. Enumerable.Range(0, width * height).Select(i => flags(i % width, i / width))], 0);
        Paths.ReInitFindPathData();
    }

    private protected Map2DWalkComponent AddWalker(int gridX, int gridY) =>
        Walkers.AddOtherWalker("Holder", new GameObject("Body"), gridX, gridY, canWalkable: true)!;
}

internal static class WalkerExtensions
{
    /// <summary>Gives a context that has its data manager what walkers need, and a main walker.</summary>
    public static Map2DWalkerManager AddWalkers(this Map2DContext context)
    {
        if (context.Map2DFloorManager is null)
        {
            context.SetMap2DFloorManager(new Map2DFloorManager());
            context.Map2DFloorManager!.SetContext(context);
        }

        context.SetMap2DFindPathManager(new Map2DFindPathManager());
        context.SetMap2DWalkerManager(new Map2DWalkerManager());
        context.Map2DFindPathManager.SetContext(context);
        context.Map2DWalkerManager.SetContext(context);
        context.Map2DWalkerManager.InitWalkerData();
        return context.Map2DWalkerManager;
    }

    /// <summary>Notes every event; "!" marks an interruption and "~" a transparent cell.</summary>
    public static void Record(this Map2DWalkComponent walker, List<string> heard)
    {
        walker.Map2DWalkStart += (_, _, _, _) => heard.Add("walk");
        walker.Map2DJumpStart += (_, _, _, _) => heard.Add("jump");
        walker.Map2DWalkEnd += Note("walked");
        walker.Map2DJumpEnd += Note("jumped");
        walker.Map2DGridChange += Note("cell");
        walker.Map2DDirectionChange += Note("turn");

        Map2DWalkComponent.TriggerParamsDelegate Note(string name) => (x, y, flag1, flag2) =>
            heard.Add($"{name} {x} {y}{(flag1 == 1 ? " !" : "")}{(flag2 == 1 ? " ~" : "")}");
    }
}
