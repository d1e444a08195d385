using System.Buffers.Binary;

namespace Vurn.Client.Maps;

/// <summary>Reads a map's data file into a model, in steps. It allocates nothing that the file is too short to fill.</summary>
/// <param name="kind">"Map2D" or "MapSlg", as the messages call the map.</param>
internal abstract class MapDataSerializer<TData>(string kind) where TData : MapData
{
    public const byte Version = 1;

    protected const int PointSize = 2 * sizeof(float);

    private byte[]? m_RawData;
    private int m_UnserailizeStep;
    private int m_DataOffset;

    public string Kind => kind;

    /// <summary>Why the last file was refused, which may have left the model half filled. Null after a good one.</summary>
    public string? ErrorMessage { get; private set; }

    private TData? Data { get; set; }

    private int BytesLeft => m_RawData!.Length - m_DataOffset;

    public void SetData(TData? data) => Data = data;

    public void SetRawData(byte[]? data) => (m_RawData, m_UnserailizeStep, m_DataOffset) = (data, 0, 0);

    public void ResetUnserializeStep() => SetRawData(null);

    /// <summary>Forgets the model and the file.</summary>
    public void ClearData()
    {
        Data = null;
        ResetUnserializeStep();
    }

    /// <summary>False for a bad file: see <see cref="ErrorMessage"/>.</summary>
    public bool Unserialize(byte[] data)
    {
        SetRawData(data);
        while (UnserializeNextStep())
        {
        }

        return ErrorMessage is null;
    }

    /// <summary>False once the file has been read or refused.</summary>
    public bool UnserializeNextStep()
    {
        if (m_RawData is null)
            return false;

        ErrorMessage = null;
        try
        {
            if (m_UnserailizeStep == 0)
                CheckVersion();
            if (ReadStep(m_UnserailizeStep++, Data ?? throw new VurnException("The serializer has no model to fill.")))
                return true;
        }
        catch (InvalidDataException exception)
        {
            ErrorMessage = exception.Message;
        }

        ResetUnserializeStep();
        return false;
    }

    /// <summary>True while another step follows.</summary>
    protected abstract bool ReadStep(int step, TData data);

    protected VurnException CannotSerialize() =>
        FatalError.Log(TextUtil.Format("[VurnPub] Only Editor Can Serialize {0} Data!", kind));

    protected void ReadMapSize(TData data, int bytesPerCell)
    {
        var (width, height, gridSize) = (ReadCount(), ReadCount(), ReadInt());
        var (gridWidth, gridHeight) = (MapData.CountCells(width, gridSize), MapData.CountCells(height, gridSize));
        if ((long)gridWidth * gridHeight > int.MaxValue)
            throw Damaged($"a grid of {gridWidth} x {gridHeight} cells is too large");
        if (bytesPerCell > 0)
            CheckFits(gridWidth, gridHeight, bytesPerCell, "cells");
        data.SetMapSize(width, height, gridSize);
    }

    protected void ReadPlacement(TData data)
    {
        data.SetPixelsPerUnit(ReadFloat());
        data.SetCenterPos(ReadFloat(), ReadFloat());
    }

    protected void ReadFloorCorners(TData data)
    {
        data.SetFloorLeftBottomPos(ReadFloat(), ReadFloat());
        data.SetFloorRightTopPos(ReadFloat(), ReadFloat());
    }

    protected (int WidthNum, int HeightNum) ReadSliceCounts()
    {
        var (widthNum, heightNum) = (ReadCount(), ReadCount());
        CheckFits(widthNum, heightNum, PointSize, "slices");
        return (widthNum, heightNum);
    }

    protected void ReadSliceCenters(FloorSliceData[]? slices)
    {
        foreach (var slice in slices ?? [])
            slice.SetLocalCenterPos(ReadFloat(), ReadFloat());
    }

    protected int ReadRecordCount(int recordSize, string records)
    {
        int count = ReadCount();
        return count <= BytesLeft / recordSize ? count : throw Damaged($"it is too short for {count} {records}");
    }

    /// <param name="copy">Gets the file and the position in it, and returns how many bytes it took.</param>
    protected void ReadBlock(Func<byte[], int, int> copy) => m_DataOffset += copy(m_RawData!, m_DataOffset);

    protected int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    protected float ReadFloat()
    {
        float number = BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));
        return float.IsFinite(number) ? number : throw Damaged("a number is not finite");
    }

    private int ReadCount()
    {
        int count = ReadInt();
        return count >= 0 ? count : throw Damaged($"a size or count is {count}");
    }

    private void CheckVersion()
    {
        if (Take(1)[0] == Version)
            return;

        string message = TextUtil.Format("Error {0} Data Version!", kind);
        Log.Error("[VurnPub] {0}", message);
        throw new InvalidDataException(message);
    }

    private void CheckFits(int columns, int rows, int recordSize, string records)
    {
        // Each side by itself too: a vast number of empty rows takes no bytes, but would be walked all the same.
        if (Math.Max((long)columns * rows, Math.Max(columns, rows)) > BytesLeft / recordSize)
            throw Damaged($"it is too short for {columns} x {rows} {records}");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > BytesLeft)
            throw Damaged("it ends too early");

        m_DataOffset += count;
        return m_RawData.AsSpan(m_DataOffset - count, count);
    }

    private InvalidDataException Damaged(string reason) =>
        new($"The {kind} data file is damaged: {reason} (at byte {m_DataOffset} of {m_RawData!.Length}).");
}
