/*
 * Builds the expected bytes of a saved car so that tests can compare a whole file with them. The
 * init properties hold the parts of the stream, with defaults for one particular car, and a test
 * overrides just those it wants different. ToArray appends them in stream order, through Int32 for
 * four-byte numbers and Prefixed for counted text. Nothing checks that the parts agree, so a
 * changed count, id or length goes out as given.
 */
using System.Buffers.Binary;
using System.Text;

namespace Curbside.Tests.State;

/// <summary>
/// A car record stream built byte by byte, as the common .NET binary serializer emits one object of a class
/// "CarData" (header with root 1 and header id -1, library 2, class object 1, name string 3). Every part can
/// be changed to build streams with other ids or broken ones.
/// </summary>
public sealed record CarRecordBytes
{
    public const string Library = "Curbside, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static readonly string[] Members = ["CarSpeed", "CarPower", "CarBreak", "CarHandling", "CarName", "Paint", "Rim", "Unlocked", "Sensor"];

    public int RootId { get; init; } = 1;
    public int HeaderId { get; init; } = -1;
    public int Major { get; init; } = 1;
    public int Minor { get; init; }
    public int[] LibraryIds { get; init; } = [2];
    public byte[] LibraryName { get; init; } = Encoding.UTF8.GetBytes(Library);
    public byte ClassRecord { get; init; } = 5;
    public int ClassId { get; init; } = 1;
    public byte[] ClassName { get; init; } = Encoding.UTF8.GetBytes("CarData");
    /// <summary>
    /// When set, these raw bytes stand in for the computed length, so the length can disagree with
    /// ClassName.
    /// </summary>
    public byte[]? ClassNameLength { get; init; }
    public int MemberCount { get; init; } = 9;
    public string[] MemberNames { get; init; } = Members;
    /// <summary>
    /// One entry per member in the order of Members: the 1 at index 4 marks the string CarName, and
    /// the eight zeros are primitives, each with its own entry in PrimitiveTypes.
    /// </summary>
    public byte[] BinaryTypes { get; init; } = [0, 0, 0, 0, 1, 0, 0, 0, 0];
    public byte[] PrimitiveTypes { get; init; } = [8, 8, 8, 8, 8, 8, 1, 1];
    public int ClassLibraryId { get; init; } = 2;
    /// <summary>
    /// Speed, power, brake and handling, then paint and rim. ToArray writes the first four before
    /// the name and the last two after it, so fewer than six entries throw and further ones are
    /// ignored.
    /// </summary>
    public int[] Numbers { get; init; } = [7, 8, 9, 10, 3, 2];
    public byte NameRecord { get; init; } = 6;
    public int NameId { get; init; } = 3;
    public byte[]? Name { get; init; } = Encoding.UTF8.GetBytes("Comet");
    public byte Unlocked { get; init; } = 1;
    public byte Sensor { get; init; }
    public byte End { get; init; } = 11;

    public byte[] ToArray()
    {
        var bytes = new List<byte> { 0 };
        Int32(bytes, RootId);
        Int32(bytes, HeaderId);
        Int32(bytes, Major);
        Int32(bytes, Minor);
        foreach (var id in LibraryIds)
        {
            bytes.Add(12);
            Int32(bytes, id);
            Prefixed(bytes, LibraryName);
        }
        bytes.Add(ClassRecord);
        Int32(bytes, ClassId);
        if (ClassNameLength is null)
            Prefixed(bytes, ClassName);
        else
            bytes.AddRange([.. ClassNameLength, .. ClassName]);
        Int32(bytes, MemberCount);
        foreach (var member in MemberNames)
            Prefixed(bytes, Encoding.UTF8.GetBytes(member));
        bytes.AddRange(BinaryTypes);
        bytes.AddRange(PrimitiveTypes);
        Int32(bytes, ClassLibraryId);
        foreach (var number in Numbers[..4])
            Int32(bytes, number);
        // A null name is a lone record byte without id or length, whereas an empty array still
        // gives a full string record of length zero.
        if (Name is null)
            bytes.Add(10);
        else
        {
            bytes.Add(NameRecord);
            Int32(bytes, NameId);
            Prefixed(bytes, Name);
        }
        Int32(bytes, Numbers[4]);
        Int32(bytes, Numbers[5]);
        bytes.Add(Unlocked);
        bytes.Add(Sensor);
        bytes.Add(End);
        return [.. bytes];
    }

    static void Int32(List<byte> bytes, int value)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(four, value);
        bytes.AddRange(four);
    }

    /// <summary>The length seven bits a byte, low bits first, then the bytes.</summary>
    static void Prefixed(List<byte> bytes, byte[] payload)
    {
        var length = (uint)payload.Length;
        // A payload of 200 bytes gives C8 01: the low seven bits with the continuation bit set,
        // then the remaining 1. Up to 127 the loop is skipped and one byte is enough.
        while (length >= 0x80)
        {
            bytes.Add((byte)(length | 0x80));
            length >>= 7;
        }
        bytes.Add((byte)length);
        bytes.AddRange(payload);
    }
}
