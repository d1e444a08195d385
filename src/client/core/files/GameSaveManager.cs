namespace Vurn.Client.Core;

/// <summary>Keeps each save slot as one UTF-8 file, which a save replaces whole or not at all.</summary>
internal sealed class GameSaveManager(FileManager fileManager)
{
    private const string GameSaveRootDir = "SaveGames";

    public void SaveGameToSlot(string slotName, string data) => fileManager.ReplaceFileString(SlotPath(slotName), data);

    public void DeleteGameInSlot(string slotName) => fileManager.DeleteFile(SlotPath(slotName));

    public string? GetGameSaveSlotData(string slotName) => fileManager.GetFileString(SlotPath(slotName));

    private static string SlotPath(string slotName) => $"{GameSaveRootDir}/{slotName}.sav";
}
