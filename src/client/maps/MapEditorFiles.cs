namespace Vurn.Client.Maps;

/// <summary>How the editor's loaders read and write the files of a game folder, inside the call.</summary>
internal static class MapEditorFiles
{
    /// <summary>Without a file the model gets the default map, and the answer is false. A bad file throws.</summary>
    public static bool Read<TData>(MapDataSerializer<TData> serializer, TData data, string filePath) where TData : MapData
    {
        if (!File.Exists(filePath))
        {
            data.InitDefault();
            Log.Warning("[{0}] Scene {1} Have No {0} Data: {2}", serializer.Kind, data.MapName, filePath);
            return false;
        }

        serializer.SetData(data);
        bool isGood = serializer.Unserialize(FileUtil.ReadFile(filePath));
        serializer.ClearData();
        if (!isGood)
            throw new VurnException($"{filePath}: {serializer.ErrorMessage}");

        Log.Info("[{0}] Load {0} Data, PixelsPerUnit: {1}", serializer.Kind, data.PixelsPerUnit);
        Log.Info("[{0}] Load {0} Data, FloorSliceSize: {1}", serializer.Kind, data.FloorSliceSize);
        return true;
    }

    /// <param name="logFormat">Gets the map's name and the path.</param>
    public static void Write(MapData data, string filePath, byte[] bytes, string logFormat)
    {
        FileUtil.MakeSureDirectoryByFilePath(filePath);
        AtomicFile.Write(filePath, bytes);
        Log.Info(logFormat, data.MapName, filePath);
    }
}
