/*
 * Checks that CarDataFormat.Decode reads one exact kind of binary-formatter record and turns down
 * other input with an error text instead of an exception. CarRecordBytes builds a valid record by
 * default, and its properties replace single parts, so a case can differ from a good stream in one
 * place. The outer tests pass bytes straight to Decode. The nested class puts files on disk and
 * goes through SaveSystem, where a failure gives null and a logged warning.
 */
using System.Formats.Nrbf;
using System.Text;
using Curbside.State;

namespace Curbside.Tests.State;

public sealed class CarDataFormatTests
{
    /// <summary>
    /// Limits what one decode may allocate, so a huge length or count in the input must be rejected
    /// before memory is reserved for it.
    /// </summary>
    const long AllocationBound = 64 * 1024;

    /// <summary>
    /// The expected values are the ones CarRecordBytes writes when its properties are left alone;
    /// only the name varies between callers.
    /// </summary>
    static void AssertComet(CarData? data, string? name = "Comet")
    {
        Assert.NotNull(data);
        Assert.Equal((7, 8, 9, 10, name, 3, 2, true, false),
            (data.CarSpeed, data.CarPower, data.CarBreak, data.CarHandling, data.CarName, data.Paint, data.Rim, data.Unlocked, data.Sensor));
    }

    /// <summary>
    /// Consistent means that RootId equals ClassId, ClassLibraryId is one of LibraryIds, and the
    /// class, library and name ids all differ. The numbers themselves are free: 40, 17 and 1000
    /// work, and so do negative ids, while HeaderId need not match anything.
    /// </summary>
    public static TheoryData<string, CarRecordBytes> ConsistentStreams => new()
    {
        { "ids of the common writer", new CarRecordBytes() },
        { "null name", new CarRecordBytes { Name = null } },
        { "other positive ids", new CarRecordBytes { RootId = 40, ClassId = 40, HeaderId = 0, LibraryIds = [17], ClassLibraryId = 17, NameId = 1000 } },
        { "negative ids", new CarRecordBytes { RootId = -5, ClassId = -5, HeaderId = 12, LibraryIds = [-9], ClassLibraryId = -9, NameId = -2 } },
        { "two libraries, the class in the second", new CarRecordBytes { LibraryIds = [2, 4], ClassLibraryId = 4, NameId = 5 } },
        { "another library name", new CarRecordBytes { LibraryName = Encoding.UTF8.GetBytes("Assembly-Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null") } },
    };

    [Theory]
    [MemberData(nameof(ConsistentStreams))]
    public void Streams_with_any_consistent_ids_decode(string what, CarRecordBytes stream)
    {
        var bytes = stream.ToArray();
        // The platform's own decoder reads the same bytes, which shows that the built stream is
        // valid by the format and not merely something Decode happens to accept.
        var peer = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));

        var data = CarDataFormat.Decode(bytes, out var error);

        Assert.True(data is not null, $"{what}: {error}");
        AssertComet(data, stream.Name is null ? null : "Comet");
        Assert.Equal(data.CarName, peer.GetString("CarName"));
    }

    [Fact]
    public void Bytes_after_the_message_end_are_ignored()
    {
        var bytes = new CarRecordBytes().ToArray().Concat(Encoding.UTF8.GetBytes("stale tail of a longer record")).ToArray();

        AssertComet(CarDataFormat.Decode(bytes, out _));
    }

    [Theory]
    [InlineData("Comet")]
    [InlineData(null)]
    public void A_stream_cut_short_at_any_offset_gives_no_record(string? name)
    {
        var whole = new CarRecordBytes { Name = name is null ? null : Encoding.UTF8.GetBytes(name) }.ToArray();

        // Covers each length from 0 to one byte short of the whole, so the last cut removes only
        // the message end.
        for (var length = 0; length < whole.Length; length++)
        {
            var data = CarDataFormat.Decode(whole.AsSpan(0, length), out var error);
            Assert.True(data is null, $"a stream cut to {length} of {whole.Length} bytes decoded");
            Assert.NotEmpty(error);
        }
    }

    /// <summary>
    /// Lengths are stored seven bits to a byte, low bits first. FF FF FF FF 07 is 2^31 - 1, the
    /// largest int; ending in 0F it is 2^32 - 1, which no int holds. 87 80 80 80 80 00 spells 7,
    /// the right length for the class name, but takes six bytes where five are the limit. 80 02 is
    /// 256, more than the bytes that remain. The stream header takes 17 bytes, so slicing at 17
    /// removes it or keeps it alone.
    /// </summary>
    public static TheoryData<string, byte[]> HostileStreams => new()
    {
        { "empty", [] },
        { "class name length of 2^31 - 1", new CarRecordBytes { ClassNameLength = [0xFF, 0xFF, 0xFF, 0xFF, 0x07] }.ToArray() },
        { "class name length over 2^31", new CarRecordBytes { ClassNameLength = [0xFF, 0xFF, 0xFF, 0xFF, 0x0F] }.ToArray() },
        { "class name length of six bytes", new CarRecordBytes { ClassNameLength = [0x87, 0x80, 0x80, 0x80, 0x80, 0x00] }.ToArray() },
        { "class name length past the end", new CarRecordBytes { ClassNameLength = [0x80, 0x02] }.ToArray() },
        { "name of 2 KiB", new CarRecordBytes { Name = Encoding.UTF8.GetBytes(new string('x', 2048)) }.ToArray() },
        { "member count 2^31 - 1", new CarRecordBytes { MemberCount = int.MaxValue }.ToArray() },
        { "member count -1", new CarRecordBytes { MemberCount = -1 }.ToArray() },
        { "no header", new CarRecordBytes().ToArray()[17..] },
        { "version 2.0", new CarRecordBytes { Major = 2 }.ToArray() },
        { "no library before the class", new CarRecordBytes { LibraryIds = [] }.ToArray() },
        { "nine libraries", new CarRecordBytes { LibraryIds = [2, 4, 5, 6, 7, 8, 9, 10, 11] }.ToArray() },
        { "a system class record", new CarRecordBytes { ClassRecord = 4 }.ToArray() },
        { "a string where the class belongs", new CarRecordBytes { ClassRecord = 6 }.ToArray() },
        { "class name CarDatum", new CarRecordBytes { ClassName = Encoding.UTF8.GetBytes("CarDatum") }.ToArray() },
        { "class name with namespace", new CarRecordBytes { ClassName = Encoding.UTF8.GetBytes("Game.CarData") }.ToArray() },
        { "member names in another order", new CarRecordBytes { MemberNames = [.. CarRecordBytes.Members.Reverse()] }.ToArray() },
        { "a member renamed", new CarRecordBytes { MemberNames = [.. CarRecordBytes.Members[..8], "Sensors"] }.ToArray() },
        { "the name as a primitive", new CarRecordBytes { BinaryTypes = [0, 0, 0, 0, 0, 0, 0, 0, 0], PrimitiveTypes = [8, 8, 8, 8, 8, 8, 8, 1, 1] }.ToArray() },
        { "a speed of another primitive type", new CarRecordBytes { PrimitiveTypes = [9, 8, 8, 8, 8, 8, 1, 1] }.ToArray() },
        { "class of an unknown library", new CarRecordBytes { ClassLibraryId = 3, NameId = 4 }.ToArray() },
        { "root is not the class", new CarRecordBytes { RootId = 7 }.ToArray() },
        { "id 0", new CarRecordBytes { RootId = 0, ClassId = 0 }.ToArray() },
        { "name id taken by the class", new CarRecordBytes { NameId = 1 }.ToArray() },
        { "name id taken by the library", new CarRecordBytes { NameId = 2 }.ToArray() },
        { "library id taken by the class", new CarRecordBytes { LibraryIds = [1], ClassLibraryId = 1 }.ToArray() },
        { "name as a member reference", new CarRecordBytes { NameRecord = 9 }.ToArray() },
        { "name as a class record", new CarRecordBytes { NameRecord = 5 }.ToArray() },
        { "name not UTF-8", new CarRecordBytes { Name = [0x43, 0xC3, 0x28] }.ToArray() },
        { "owned flag of 2", new CarRecordBytes { Unlocked = 2 }.ToArray() },
        { "sensor flag of 255", new CarRecordBytes { Sensor = 255 }.ToArray() },
        { "no message end", new CarRecordBytes { End = 0 }.ToArray() },
        { "a header and nothing else", new CarRecordBytes().ToArray()[..17] },
        { "header repeated", [.. new CarRecordBytes().ToArray()[..17], .. new CarRecordBytes().ToArray()] },
        { "deep: a thousand headers", [.. Enumerable.Repeat(new CarRecordBytes().ToArray()[..17], 1000).SelectMany(b => b)] },
        { "deep: a thousand libraries", [.. new CarRecordBytes().ToArray()[..17], .. Enumerable.Range(2, 1000).SelectMany(i => new byte[] { 12, (byte)i, (byte)(i >> 8), 0, 0, 0 })] },
        { "all 0xFF", Enumerable.Repeat((byte)0xFF, 4096).ToArray() },
        { "a text file", Encoding.UTF8.GetBytes("{\"CarName\": \"Comet\", \"Paint\": 3}") },
    };

    [Theory]
    [MemberData(nameof(HostileStreams))]
    public void A_hostile_stream_gives_no_record_and_no_exception_within_bounded_memory(string what, byte[] bytes)
    {
        // A first decode absorbs one-time costs such as static setup, which would otherwise count
        // against the bound.
        CarDataFormat.Decode(bytes, out _);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var data = CarDataFormat.Decode(bytes, out var error);

        // The counter adds up what this thread has allocated and does not fall when memory is
        // collected, so short-lived buffers count too.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < AllocationBound, $"{what}: allocated too much");
        Assert.True(data is null, $"{what} decoded");
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Random_garbage_and_random_damage_to_a_record_never_throw()
    {
        // The fixed seed makes a failing round repeatable.
        var random = new Random(1729);
        var record = new CarRecordBytes().ToArray();
        for (var i = 0; i < 5000; i++)
        {
            byte[] bytes;
            // Even rounds use up to 299 random bytes, and every fourth round puts a valid header
            // in front when there is room, so that the garbage reaches the code behind the header
            // check. Odd rounds overwrite one to three bytes of a good record.
            if (i % 2 == 0)
            {
                bytes = new byte[random.Next(0, 300)];
                random.NextBytes(bytes);
                if (bytes.Length > 17 && i % 4 == 0)
                    record.AsSpan(0, 17).CopyTo(bytes);
            }
            else
            {
                // Damaging a clone keeps the record intact, so damage does not build up from round
                // to round.
                bytes = (byte[])record.Clone();
                for (var hits = random.Next(1, 4); hits > 0; hits--)
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            var data = CarDataFormat.Decode(bytes, out var error);

            // A random hit can leave the record readable, for example by changing only a number,
            // so either a record or an error text is accepted.
            Assert.True(data is not null || error.Length > 0);
        }
    }

    /// <summary>
    /// These tests use the save system and not just bytes in memory, so they join the "Engine"
    /// collection, whose tests xUnit does not run in parallel with each other.
    /// </summary>
    [Collection("Engine")]
    public sealed class ThroughTheSaveSystem : IDisposable
    {
        readonly SaveFileScene scene = new();

        public void Dispose() => scene.Dispose();

        [Fact]
        public void A_corrupt_file_gives_no_record_and_one_log_line_naming_it()
        {
            // The stream is well formed except for its class name, so finding that name in the
            // warning shows that the decoder's error text reaches the log.
            var bytes = new CarRecordBytes { ClassName = Encoding.UTF8.GetBytes("Trojan") }.ToArray();
            File.WriteAllBytes(scene.PathOf("Comet.vantrel"), bytes);

            Assert.Null(SaveSystem.LoadData("Comet"));

            var warning = Assert.Single(scene.Warnings);
            Assert.Contains(scene.PathOf("Comet.vantrel"), warning);
            Assert.Contains("Trojan", warning);
        }

        [Fact]
        public void A_huge_file_is_read_only_as_far_as_a_record_can_reach()
        {
            var path = scene.PathOf("Comet.vantrel");
            using (var file = File.Create(path))
            {
                // The record lacks its message end and is followed by zeros up to 64 MiB, so no
                // end marker stops the reader early.
                file.Write(new CarRecordBytes { End = 0 }.ToArray());
                file.SetLength(64L * 1024 * 1024);
            }
            SaveSystem.LoadData("Comet");
            var before = GC.GetAllocatedBytesForCurrentThread();

            var data = SaveSystem.LoadData("Comet");

            Assert.Null(data);
            // The limit is the largest file read plus the decoding allowance, so loading the whole
            // 64 MiB would fail here.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, CarDataFormat.MaxFileBytes + AllocationBound);
            // Each of the two loads logs one warning, the warm-up included.
            Assert.Equal(2, scene.Warnings.Count);
        }

        [Fact]
        public void A_file_that_cannot_be_opened_gives_no_record_and_one_log_line()
        {
            // A directory at the file's path makes both writing and reading fail. SaveData logs
            // the first warning and LoadData the second, and neither lets an exception out.
            Directory.CreateDirectory(scene.PathOf("Comet.vantrel"));
            var car = scene.Car("Comet");

            car.SaveData();
            var data = SaveSystem.LoadData("Comet");

            Assert.Null(data);
            Assert.Equal(2, scene.Warnings.Count);
            Assert.Contains("cannot be written", scene.Warnings[0]);
            Assert.All(scene.Warnings, w => Assert.Contains(scene.PathOf("Comet.vantrel"), w));
        }
    }
}
