/*
 * Passes each save-slot call on to the one slot store created here, which needs its file manager
 * from SetFileManager before a save, delete or read can have an effect.
 */
namespace Vurn.Client.Core;

/// <summary>The game's save slots, whichever way they are stored.</summary>
internal sealed class GameSaveManager
{
    private readonly GameSaveSlotBase m_GameSaveSlot = new DefaultGameSaveSlot();

    public void SetFileManager(FileManager fileManager) => m_GameSaveSlot.SetFileManager(fileManager);

    public void SaveGameToSlot(string slotName, string data) => m_GameSaveSlot.SaveGameToSlot(slotName, data);

    public void DeleteGameInSlot(string slotName) => m_GameSaveSlot.DeleteGameInSlot(slotName);

    public string? GetGameSaveSlotData(string slotName) => m_GameSaveSlot.GetGameSaveSlotData(slotName);
}
