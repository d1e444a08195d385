/*
 * Forwards static calls from scripts to the one MapSlgComponent and keeps no state of its own.
 * Events are offered as pairs of add and remove methods. Results of loads and level shows come
 * back through callbacks passed with the call, through these events, or both, the callback first.
 */
namespace Vurn.Client.MapSlg;

/// <summary>The scripts' way to the <see cref="MapSlgComponent"/>. Every call fails if the start-up scene has none.</summary>
[Scriptable(AllMembers = true)]
public static class MapSlgUtil
{
    /// <summary>
    /// Looked up at every call, so no reference to an old component is kept.
    /// </summary>
    private static MapSlgComponent Map => GameEntry.Require<MapSlgComponent>();

    public static void LoadMapSlg(int bornLod, int bornGridX, int bornGridY) => Map.LoadMapSlg(bornLod, bornGridX, bornGridY);

    /// <summary>
    /// Either callback may be null. If a data file is being read, the failure callback runs before
    /// this returns.
    /// </summary>
    public static void LoadMapSlg(
        int bornLod, int bornGridX, int bornGridY,
        LoadMapSlgSuccessCallback? success, LoadMapSlgFailureCallback? failure, object? userData) =>
        Map.LoadMapSlg(bornLod, bornGridX, bornGridY, new LoadMapSlgCallbacks(success, failure), userData);

    /// <summary>
    /// Drops the component's result, so a refusal shows up only in the log.
    /// </summary>
    public static void ResetMapSlg() => Map.ResetMapSlg();

    public static void AddLoadMapSlgSuccessEvent(LoadMapSlgSuccessCallback? callback) => Map.LoadMapSlgSuccess += callback;

    /// <summary>
    /// Needs an equal delegate, with the same method and target. One added twice and removed once
    /// is still called once.
    /// </summary>
    public static void RemoveLoadMapSlgSuccessEvent(LoadMapSlgSuccessCallback? callback) => Map.LoadMapSlgSuccess -= callback;

    public static void AddLoadMapSlgFailureEvent(LoadMapSlgFailureCallback? callback) => Map.LoadMapSlgFailure += callback;

    public static void RemoveLoadMapSlgFailureEvent(LoadMapSlgFailureCallback? callback) => Map.LoadMapSlgFailure -= callback;

    public static void SetCameraGridPos(int gridX, int gridY) => Map.SetCameraGridPos(gridX, gridY);

    public static void SetCameraPos(float posX, float posY) => Map.SetCameraPos(posX, posY);

    public static void MoveCameraDeltaPos(float deltaX, float deltaY) => Map.MoveCameraDeltaPos(deltaX, deltaY);

    /// <summary>
    /// May also switch the level. With levels at sizes 5, 10 and 20, a size of 12 picks level 1,
    /// the last one not above it.
    /// </summary>
    public static void SetCameraOrthSize(float orthSize) => Map.SetCameraOrthSize(orthSize);

    public static void ChangeCameraDeltaOrthSize(float deltaOrthSize) => Map.ChangeCameraDeltaOrthSize(deltaOrthSize);

    /// <summary>
    /// Moves the camera silently, so the event for a switch by zoom is not raised.
    /// </summary>
    public static void ShowLod(int lod) => Map.ShowLod(lod);

    public static void ShowLod(int lod, ShowMapSlgLodCompleteCallback? callback, object? userData) =>
        Map.ShowLod(lod, callback, userData);

    public static void ShowLodWithCameraGridPos(int lod, int gridX, int gridY) =>
        Map.ShowLodWithCameraGridPos(lod, gridX, gridY);

    public static void ShowLodWithCameraGridPos(
        int lod, int gridX, int gridY, ShowMapSlgLodCompleteCallback? callback, object? userData) =>
        Map.ShowLodWithCameraGridPos(lod, gridX, gridY, callback, userData);

    public static void ShowLodWithCameraPos(int lod, float posX, float posY) => Map.ShowLodWithCameraPos(lod, posX, posY);

    public static void ShowLodWithCameraPos(
        int lod, float posX, float posY, ShowMapSlgLodCompleteCallback? callback, object? userData) =>
        Map.ShowLodWithCameraPos(lod, posX, posY, callback, userData);

    /// <summary>
    /// Receivers also get the user data that was passed with the show.
    /// </summary>
    public static void AddShowLodCompleteEvent(ShowMapSlgLodCompleteCallback? callback) =>
        Map.ShowMapSlgLodComplete += callback;

    public static void RemoveShowLodCompleteEvent(ShowMapSlgLodCompleteCallback? callback) =>
        Map.ShowMapSlgLodComplete -= callback;

    /// <summary>
    /// Raised once the floor has been told to show the level, which does not mean that its slices
    /// are loaded.
    /// </summary>
    public static void AddSwitchLodByCameraOrthSizeChangeEvent(SwitchMapSlgLodByCameraCallback? callback) =>
        Map.SwitchMapSlgLodByCamera += callback;

    public static void RemoveSwitchLodByCameraOrthSizeChangeEvent(SwitchMapSlgLodByCameraCallback? callback) =>
        Map.SwitchMapSlgLodByCamera -= callback;

    public static void GetCameraViewRect(
        out float leftBottomPosX, out float leftBottomPosY, out float rightTopPosX, out float rightTopPosY) =>
        Map.GetCameraViewRect(out leftBottomPosX, out leftBottomPosY, out rightTopPosX, out rightTopPosY);

    /// <summary>
    /// The corners are converted separately, so one can be (-1, -1) while the other is a real cell.
    /// Check both before looping over the cells between them.
    /// </summary>
    public static void GetCameraViewGridRect(
        out int leftBottomGridX, out int leftBottomGridY, out int rightTopGridX, out int rightTopGridY) =>
        Map.GetCameraViewGridRect(out leftBottomGridX, out leftBottomGridY, out rightTopGridX, out rightTopGridY);

    public static void GetGridPosByPos(float posX, float posY, out int gridX, out int gridY) =>
        Map.GetGridPosByPos(posX, posY, out gridX, out gridY);

    /// <summary>
    /// The (0, 0) for a cell outside the grid can also be a real position, so check the cell and
    /// not the result.
    /// </summary>
    public static void GetPosByGridPos(int gridX, int gridY, out float posX, out float posY) =>
        Map.GetPosByGridPos(gridX, gridY, out posX, out posY);

    public static float GetGridUnitSize() => Map.GetGridUnitSize();

    public static int GetShowLod() => Map.GetShowLod();
}
