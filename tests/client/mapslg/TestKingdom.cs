/*
 * Builds the map that the strategy map tests share: its data file, and one plain image per slice
 * in a colour that tells level and index apart. Write puts both on disk under a map's name,
 * together with the scene and template from TestFloors.
 */
using Vurn.MapFiles;

namespace Vurn.Client.Tests;

/// <summary>A strategy map from (-8, -8) to (8, 8) of 32 x 32 cells, whose levels have 8 x 8, 4 x 4 and 2 x 2 slices.</summary>
internal static class TestKingdom
{
    public static MapSlgFile File { get; } = new(160, 160, 5, 20)
    {
        PixelsPerUnit = TestFloors.PixelsPerUnit,
        Levels = [new(1, 8, 8, 2), new(3, 4, 4, 4), new(6, 2, 2, 8)],
    };

    public static string DataPath(string map) => $"{TestFloors.Folder(map)}/{map}_MapSlg.bytes";

    /// <summary>
    /// Red tells the level (60, 140, 220) and green the slice, up to 60 + 63 * 3 = 249, which still
    /// fits a byte. Slice 27 of level 0 is (60, 141, 17).
    /// </summary>
    public static Color32 ColorOf(int lod, int sliceIdx) =>
        new((byte)(60 + lod * 80), (byte)(60 + sliceIdx * 3), (byte)(sliceIdx * 67 % 256), 255);

    public static void Write(TempFolder files, string map)
    {
        TestFloors.WriteSceneAndTemplate(files, map);
        files.Write(DataPath(map), File.ToBytes());
        foreach (var (lod, level) in File.Levels.Index())
        {
            int side = (int)level.SliceUnitSize * TestFloors.PixelsPerUnit;
            for (int i = 0; i < level.Columns * level.Rows; i++)
                TestFloors.WriteImage(files, TestFloors.Image(map, lod, i), side, ColorOf(lod, i));
        }
    }
}
