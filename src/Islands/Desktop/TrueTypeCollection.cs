using System.Buffers.Binary;

namespace Islands;

/// <summary>Cuts one face out of a TrueType or OpenType collection (.ttc), since the font loader reads single faces only.</summary>
static class TrueTypeCollection
{
    public static bool IsCollection(byte[] file) => file.Length >= 12 && file[0] == 't' && file[1] == 't' && file[2] == 'c' && file[3] == 'f';

    /// <summary>A standalone font file holding the face at <paramref name="index"/> (the first face when out of range).</summary>
    public static byte[] ExtractFace(byte[] file, int index)
    {
        var data = file.AsSpan();
        int count = (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (index < 0 || index >= count) index = 0;
        int face = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * index)..]);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(face + 4)..]);
        int header = 12 + 16 * tables;

        int size = header;
        for (int t = 0; t < tables; t++)
            size += Align((int)BinaryPrimitives.ReadUInt32BigEndian(data[(face + 12 + 16 * t + 12)..]));

        var result = new byte[size];
        data.Slice(face, header).CopyTo(result);
        int next = header;
        for (int t = 0; t < tables; t++)
        {
            int record = 12 + 16 * t;
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(face + record + 8)..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(face + record + 12)..]);
            data.Slice(offset, length).CopyTo(result.AsSpan(next));
            BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(record + 8), (uint)next);
            next += Align(length);
        }
        return result;
    }

    static int Align(int length) => (length + 3) & ~3;
}
