namespace Vurn.Client.Core;

/// <summary>Keeps each save slot as one UTF-8 file, which a save replaces whole or not at all.</summary>
internal sealed class DefaultGameSaveSlot : GameSaveSlotBase
{
    private const string GameSaveRootDir = "SaveGames";

    public override void SaveGameToSlot(string slotName, string data) => FileManager?.ReplaceFileString(SlotPath(slotName), data);

    public override void DeleteGameInSlot(string slotName) => FileManager?.DeleteFile(SlotPath(slotName));

    public override string? GetGameSaveSlotData(string slotName) => FileManager?.GetFileString(SlotPath(slotName));

    private static string SlotPath(string slotName) => $"{GameSaveRootDir}/{slotName}.sav";
}
