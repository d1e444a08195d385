namespace Vurn.Client.Core;

/// <summary>A way to store save slots. It does nothing until it has a file manager.</summary>
internal abstract class GameSaveSlotBase
{
    protected FileManager? FileManager { get; private set; }

    public void SetFileManager(FileManager fileManager) => FileManager = fileManager;

    public abstract void SaveGameToSlot(string slotName, string data);

    public abstract void DeleteGameInSlot(string slotName);

    public abstract string? GetGameSaveSlotData(string slotName);
}
