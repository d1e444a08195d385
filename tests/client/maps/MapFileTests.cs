/*
 * Pins down the binary layout of both map files and what the reader does with damaged ones. Two
 * byte arrays serve as the reference: the file writers must produce them, and the serializers must
 * read them back into the right fields. The damage tests cut or patch copies of these arrays and
 * read them through ErrorOf, which gives null for a file that was accepted and the message
 * otherwise.
 */
using System.Buffers.Binary;
using CsCheck;
using Vurn.Client.Map2D;
using Vurn.Client.MapSlg;
using Vurn.MapFiles;

namespace Vurn.Client.Tests;

public sealed class MapFileTests
{
    // Laid out by hand, so that the reader and the writer cannot agree on a mistake.
    private static readonly byte[] s_Map2D = Bytes(
        (byte)1, 100, 50, 32, new byte[] { 0, 1, 2, 3, 4, 5, 6, 7 }, 50f, 1f, 2f,
        50, 2, 1, 0f, 1.5f, 2f, 2.5f, 0.5f, 2f, 1.5f, 2f,
        1, 5f, 6f, 7f, 8f);

    /// <summary>
    /// The number of levels is at byte 45. A level is its camera size, columns, rows and slice
    /// size, then two floats for each slice, so the first takes 16 + 2 * 8 = 32 bytes and the
    /// second starts at 81.
    /// </summary>
    private static readonly byte[] s_MapSlg = Bytes(
        (byte)1, 100, 50, 32, 50f, 1f, 2f, 64, 0f, 1.5f, 2f, 2.5f, 2,
        3f, 2, 1, 1f, 0.5f, 2f, 1.5f, 2f,
        9f, 1, 1, 2f, 1f, 2f);

    /// <summary>
    /// 100 x 50 pixels in cells of 32 round up to 4 x 2, hence eight flags from 0 to 7. At 50
    /// pixels a unit, a cell measures 32 / 50 = 0.64.
    /// </summary>
    [Fact]
    public void A_2D_file_is_written_and_read_field_by_field()
    {
        var file = new Map2DFile(100, 50, 32, 50)
        {
            PixelsPerUnit = 50,
            Center = new(1, 2),
            Flags = (x, y) => (byte)(x + 4 * y),
            Decorations = [(new(5, 6), new(7, 8))],
        };
        Assert.Equal(s_Map2D, file.ToBytes());

        var map = new Map2DData();
        var serializer = new Map2DDataSerializer();
        serializer.SetMap2DData(map);
        // The extra byte at the end must not matter: the reader takes what the counts call for.
        Assert.True(serializer.Unserialize([.. s_Map2D, 0xFF]));

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], map.GridFlags);
        Assert.Equal((4, 2, 0.64f, new Vector2(1, 2)), (map.GridWidth, map.GridHeight, map.GridUnitSize, map.CenterPos));
        // The floor is 2 x 1 units around (1, 2), so it starts at (1 - 1, 2 - 0.5) = (0, 1.5).
        Assert.Equal((50, new Vector2(0, 1.5f), 1f), (map.FloorSliceSize, map.FloorLeftBottomPos, map.FloorSliceUnitHeight));
        Assert.Equal([(0.5f, 2f), (1.5f, 2f)], map.FloorSliceDatas!.Select(slice => (slice.LocalCenterX, slice.LocalCenterY)));
        var area = Assert.Single(map.DecorateDatas!);
        // The index is not in the file but follows from the area's place in the list.
        Assert.Equal([0, 5, 6, 7, 8], [area.DecorateIdx, area.LeftBottomX, area.LeftBottomY, area.RightTopX, area.RightTopY]);
    }

    [Fact]
    public void A_strategy_file_is_written_and_read_field_by_field()
    {
        var file = new MapSlgFile(100, 50, 32, 64)
        {
            PixelsPerUnit = 50,
            Center = new(1, 2),
            Levels = [new(3, 2, 1, 1), new(9, 1, 1, 2)],
        };
        Assert.Equal(s_MapSlg, file.ToBytes());

        var map = new MapSlgData();
        var serializer = new MapSlgDataSerializer();
        serializer.SetMapSlgData(map);
        Assert.True(serializer.Unserialize(s_MapSlg));

        Assert.Equal((4, 2, 1.28f, 2), (map.GridWidth, map.GridHeight, map.FloorSliceUnitSize, map.FloorLodNum));
        Assert.Equal((new Vector2(0, 1.5f), new Vector2(2, 2.5f)), (map.FloorLeftBottomPos, map.FloorRightTopPos));
        var (near, far) = (map.GetFloorLodData(0)!, map.GetFloorLodData(1)!);
        Assert.Equal((3f, 1.5f), (near.CameraOrthSize, near.GetFloorSliceDataBySlicePos(1, 0)!.LocalCenterX));
        // One slice of 2 units around (1, 2) reaches up to (2, 3), beyond the map's own floor,
        // which ends at (2, 2.5).
        Assert.Equal((9f, new Vector2(2, 3)), (far.CameraOrthSize, far.FloorSlices.RightTop));
    }

    /// <summary>
    /// The offsets are where the sizes and counts lie in the reference bytes: width, height, slice
    /// columns, slice rows and decorations in the 2D file; the number of levels and the columns and
    /// rows of both levels in the other. They must move with any change of layout.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1, 5, 37, 41, 77 })]
    [InlineData(false, new[] { 45, 53, 57, 85, 89 })]
    public void A_file_that_is_cut_short_or_has_an_absurd_count_is_refused_before_it_allocates(bool is2D, int[] countOffsets)
    {
        byte[] good = is2D ? s_Map2D : s_MapSlg;
        var cut = Enumerable.Range(0, good.Length).Select(length => good[..length]);
        // The large values provoke overflow: 1 << 28 decorations of 16 bytes make 1 << 32 bytes,
        // which wraps to 0 in 32 bits.
        int[] counts = [-1, int.MinValue, 1 << 16, 1 << 28, int.MaxValue];
        var absurd = countOffsets.SelectMany(offset => counts.Select(count => Patch(good, offset, count)));

        // The queries above are lazy, so the copies they make are counted too. All cases together
        // must stay within 2 MiB.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.All(cut.Concat(absurd), bytes => Assert.Contains("data file is damaged", ErrorOf(is2D, bytes)));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2 << 20);
    }

    /// <summary>
    /// Overwrites one to four random places. A patched file may still be legal, so the answer is
    /// ignored and only an exception fails the test.
    /// </summary>
    [Fact]
    public void No_damage_makes_the_reader_throw() =>
        Gen.Select(Gen.Bool, Gen.Select(Gen.Int[0, 96], Gen.Int).Array[1, 4]).Sample(
            (is2D, patches) =>
            {
                byte[] bytes = is2D ? s_Map2D : s_MapSlg;
                // A patch takes four bytes, so the remainder keeps its offset at most at the
                // length minus 4: 93 for the 97 bytes of the 2D file.
                foreach (var (offset, value) in patches)
                    bytes = Patch(bytes, offset % (bytes.Length - 3), value);
                ErrorOf(is2D, bytes);
            },
            iter: 2000,
            threads: 1);

    private static string? ErrorOf(bool is2D, byte[] bytes) =>
        is2D ? ErrorOf(new Map2DDataSerializer(), bytes) : ErrorOf(new MapSlgDataSerializer(), bytes);

    private static string? ErrorOf<T>(Maps.MapDataSerializer<T> serializer, byte[] bytes) where T : Maps.MapData, new()
    {
        serializer.SetData(new T());
        return serializer.Unserialize(bytes) ? null : serializer.ErrorMessage;
    }

    /// <summary>
    /// Works on a copy, since the reference arrays are shared by the tests. Four bytes must be left
    /// from the offset on, or the write throws.
    /// </summary>
    private static byte[] Patch(byte[] bytes, int offset, int value)
    {
        byte[] patched = [.. bytes];
        BinaryPrimitives.WriteInt32LittleEndian(patched.AsSpan(offset), value);
        return patched;
    }

    /// <summary>
    /// The type of each boxed value decides its width. This is why the version is cast to byte: as
    /// an int it would take four bytes and shift all that follows.
    /// </summary>
    private static byte[] Bytes(params object[] fields) => [.. fields.SelectMany(field => field switch
    {
        byte single => [single],
        int number => BitConverter.GetBytes(number),
        float number => BitConverter.GetBytes(number),
        _ => (byte[])field,
    })];
}
