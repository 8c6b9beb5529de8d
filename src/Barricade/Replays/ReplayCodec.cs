/*
 * Packs a whole replay into one self-checking file and unpacks it again. Encode writes header,
 * start, frame count, coded frames and end into a body, deflates it, and puts a fixed preamble of
 * magic, version, lengths and checksum in front. Decode checks the preamble first, then inflates
 * the body and reads the sections in the same order, leaving the frames to FrameCodec. Nothing in
 * the body names its fields, so each Write method and its Read partner must agree on order and
 * width. Text and Count also serve FrameCodec as its length limits.
 */
using Barricade.Ads;
using System.Buffers.Binary;
using System.IO.Compression;
using Barricade.Engine.Core;
using Barricade.Engine.Randomness;

namespace Barricade.Replays;

/// <summary>Turns a <see cref="Replay"/> into the bytes of a replay file and back.</summary>
public static class ReplayCodec
{
    /// <summary>The file's bytes: preamble, then the deflated body.</summary>
    public static byte[] Encode(Replay replay)
    {
        // The frames are coded on their own first, so that this path and a recorder's already
        // coded frames share the other overload. The stream is left open because its Length is
        // read after the writer is disposed.
        var frames = new MemoryStream();
        using (var w = new BinaryWriter(frames, System.Text.Encoding.UTF8, leaveOpen: true))
            FrameCodec.Write(w, replay.Frames);
        // GetBuffer returns the whole internal array, which may be longer than what was written,
        // so it is cut to Length.
        return Encode(replay.Header, replay.Start, replay.Frames.Count, frames.GetBuffer().AsSpan(0, (int)frames.Length), replay.End);
    }

    /// <summary>The file's bytes from frames already coded (by a recorder's <see cref="FrameWriter"/>).</summary>
    internal static byte[] Encode(ReplayHeader header, ReplayStart start, int frameCount, ReadOnlySpan<byte> codedFrames, ReplayEnd end)
    {
        // The frame count must match the coded frames exactly, with any open run already written
        // by FrameWriter.Complete. It is not checked here, and it alone tells the reader where the
        // frames stop and the end begins.
        var body = new MemoryStream();
        using (var w = new BinaryWriter(body, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            WriteHeader(w, header);
            WriteStart(w, start);
            w.Write(frameCount);
            w.Write(codedFrames);
            WriteEnd(w, end);
        }
        var packed = new MemoryStream();
        // The deflater must be disposed before the packed bytes are taken, because it writes its
        // last block then.
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(body.GetBuffer(), 0, (int)body.Length);
        var payload = packed.ToArray();
        var file = new byte[ReplayFormat.PreambleLength + payload.Length];
        ReplayFormat.Magic.CopyTo(file);
        // Fields are little-endian at fixed offsets: magic at 0, version at 4, packed length at 8,
        // unpacked length at 12, checksum at 16. Bytes 6 and 7 stay zero and Decode does not look
        // at them.
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), ReplayFormat.Version);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), payload.Length);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(12), (int)body.Length);
        // The checksum covers the packed payload only, not the preamble, so Decode can test it
        // before inflating anything.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(16), ReplayChecksum.Of(payload));
        payload.CopyTo(file, ReplayFormat.PreambleLength);
        return file;
    }

    /// <summary>Reads a replay file's bytes; throws <see cref="ReplayFormatException"/> with a one-line reason for anything else.</summary>
    public static Replay Decode(ReadOnlySpan<byte> file)
    {
        // The length is tested first, so the fixed offsets read below lie inside the span.
        if (file.Length < ReplayFormat.PreambleLength || !file[..4].SequenceEqual(ReplayFormat.Magic))
            throw new ReplayFormatException("not a replay file");
        // The version is judged before lengths and checksum, so a file of another version is
        // reported as that and not as damaged.
        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        if (version != ReplayFormat.Version)
            throw new ReplayFormatException($"replay format version {version}; this game reads version {ReplayFormat.Version}");
        var payloadLength = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        var bodyLength = BinaryPrimitives.ReadInt32LittleEndian(file[12..]);
        // The payload must fill the rest of the file exactly; a missing byte and an extra one are
        // both refused.
        if (payloadLength < 0 || payloadLength != file.Length - ReplayFormat.PreambleLength)
            throw new ReplayFormatException("the file is cut short or has bytes after its end");
        if (ReplayChecksum.Of(file[ReplayFormat.PreambleLength..]) != BinaryPrimitives.ReadUInt32LittleEndian(file[16..]))
            throw new ReplayFormatException("the checksum does not match: the file is damaged");
        // This bound comes before Inflate, which allocates the stated length at once.
        if (bodyLength < 0 || bodyLength > ReplayFormat.MaxBodyBytes)
            throw new ReplayFormatException("the body's length is out of range");
        var body = Inflate(file[ReplayFormat.PreambleLength..].ToArray(), bodyLength);
        try
        {
            using var r = new BinaryReader(new MemoryStream(body), System.Text.Encoding.UTF8);
            var header = ReadHeader(r);
            var start = ReadStart(r);
            // The count is bounded before the frames are read, since a run of a few bytes can
            // stand for very many frames.
            var count = r.ReadInt32();
            if (count < 0 || count > ReplayFormat.MaxFrames) throw new ReplayFormatException($"a frame count of {count} is out of range");
            var frames = FrameCodec.Read(r, count);
            var end = ReadEnd(r);
            // Leftover bytes mean the sections were not read as they were written, even if every
            // value looked valid.
            if (r.BaseStream.Position != r.BaseStream.Length) throw new ReplayFormatException("the body has bytes after its end");
            return new Replay { Header = header, Start = start, Frames = frames, End = end };
        }
        catch (Exception ex) when (ex is EndOfStreamException or IOException or FormatException or ArgumentException or OverflowException)
        {
            // Damaged values surface as different exceptions: a short body as
            // EndOfStreamException, a malformed 7-bit integer as FormatException, date ticks out
            // of range as an ArgumentException. Callers get one type for them.
            throw new ReplayFormatException($"the body does not read: {ex.Message}");
        }
    }

    /// <summary>
    /// Returns exactly the stated number of bytes. ReadExactly throws if the stream ends sooner,
    /// and the extra ReadByte must find the end, so with 100 stated both 99 and 101 are refused.
    /// </summary>
    private static byte[] Inflate(byte[] payload, int bodyLength)
    {
        var body = new byte[bodyLength];
        try
        {
            using var inflate = new DeflateStream(new MemoryStream(payload), CompressionMode.Decompress);
            inflate.ReadExactly(body);
            // Anything beyond the stated length is a damaged file, not more to read.
            if (inflate.ReadByte() != -1) throw new ReplayFormatException("the body is longer than stated");
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException or IOException)
        {
            throw new ReplayFormatException($"the body does not inflate: {ex.Message}");
        }
        return body;
    }

    /// <summary>
    /// BinaryWriter picks the width from each property's type, so changing a type in the record
    /// changes the file's layout as well.
    /// </summary>
    private static void WriteHeader(BinaryWriter w, ReplayHeader h)
    {
        w.Write(h.GameVersion);
        w.Write(h.Platform);
        w.Write(h.Architecture);
        w.Write(h.FusedMultiplyAdd);
        // Only the ticks are stored; ReadHeader marks them as UTC, so the time must already be UTC
        // here.
        w.Write(h.RecordedAtUtc.Ticks);
        w.Write(h.Mode);
        w.Write(h.Level);
        w.Write(h.BotPlays);
    }

    /// <summary>
    /// An object initializer runs in written order, so these lines must stay in WriteHeader's order
    /// even though the properties could be set in any.
    /// </summary>
    private static ReplayHeader ReadHeader(BinaryReader r) => new()
    {
        GameVersion = Text(r),
        Platform = Text(r),
        Architecture = Text(r),
        FusedMultiplyAdd = r.ReadBoolean(),
        RecordedAtUtc = new DateTime(r.ReadInt64(), DateTimeKind.Utc),
        Mode = Text(r),
        Level = r.ReadInt32(),
        BotPlays = r.ReadBoolean(),
    };

    /// <summary>
    /// The generator takes 16 bytes and the clock 48: four doubles, a float, an int and a long.
    /// Those first 64 bytes have no length or marker of their own.
    /// </summary>
    private static void WriteStart(BinaryWriter w, ReplayStart s)
    {
        w.Write(s.Random.S0); w.Write(s.Random.S1); w.Write(s.Random.S2); w.Write(s.Random.S3);
        var c = s.Clock;
        w.Write(c.Time); w.Write(c.FixedTime); w.Write(c.UnscaledTime); w.Write(c.Accumulator);
        w.Write(c.TimeScale); w.Write(c.FrameCount); w.Write(c.FixedStepCount);
        w.Write(s.SpawnedZombieCount); w.Write(s.CurrentZombieCount); w.Write(s.MaxZombieCount);
        w.Write(s.Ads.State); w.Write(s.Ads.Remaining); w.Write(s.Ads.UnloadedFor); w.Write(s.Ads.Showing);
        WriteCodes(w, s.HeldKeys);
        WriteCodes(w, s.HeldButtons);
        var d = s.Devices;
        w.Write(d.LastDevice); w.Write(d.LastButtonDevice); w.Write(d.PointerX); w.Write(d.PointerY); w.Write(d.PointerHeld);
        WriteBlob(w, s.Save);
        WriteBlob(w, s.Settings);
        WriteBlob(w, s.Coach);
    }

    private static ReplayStart ReadStart(BinaryReader r)
    {
        var random = new RandomState(r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32());
        if ((random.S0 | random.S1 | random.S2 | random.S3) == 0) throw new ReplayFormatException("the generator's state is all zero");
        var clock = new ClockState(r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadSingle(), r.ReadInt32(), r.ReadInt64());
        // The negated comparisons refuse NaN as well as negative numbers, since any comparison
        // with NaN is false.
        if (!(clock.TimeScale >= 0f) || !double.IsFinite(clock.Time) || !double.IsFinite(clock.UnscaledTime) || !double.IsFinite(clock.FixedTime) || !(clock.Accumulator >= 0))
            throw new ReplayFormatException("the clock's start is out of range");
        var start = new ReplayStart
        {
            Random = random,
            Clock = clock,
            SpawnedZombieCount = r.ReadInt32(),
            CurrentZombieCount = r.ReadInt32(),
            MaxZombieCount = r.ReadInt32(),
            Ads = new AdSnapshot(r.ReadByte(), r.ReadSingle(), r.ReadSingle(), r.ReadBoolean()),
            HeldKeys = ReadCodes(r),
            HeldButtons = ReadCodes(r),
            Devices = new DeviceUse(r.ReadByte(), r.ReadByte(), r.ReadSingle(), r.ReadSingle(), r.ReadBoolean()),
            Save = ReadBlob(r),
            Settings = ReadBlob(r),
            Coach = ReadBlob(r),
        };
        // BattleStart.Apply casts these two bytes straight to the input device enum, so values
        // above 2 are stopped here.
        if (start.Devices.LastDevice > 2 || start.Devices.LastButtonDevice > 2) throw new ReplayFormatException("the devices at the start are unknown");
        return start;
    }

    /// <summary>
    /// The ending goes first as one byte, and the exception flag is the last byte of the body.
    /// </summary>
    private static void WriteEnd(BinaryWriter w, ReplayEnd e)
    {
        w.Write((byte)e.Ending);
        w.Write(e.Outcome);
        w.Write(e.Kind);
        var s = e.State;
        w.Write(s.Level); w.Write(s.Gold); w.Write(s.Ruby); w.Write(s.Kills); w.Write(s.Wave);
        w.Write(s.PrizeGold); w.Write(s.PrizeRuby); w.Write(s.Hash);
        w.Write(e.ExceptionLogged);
    }

    private static ReplayEnd ReadEnd(BinaryReader r)
    {
        var ending = r.ReadByte();
        // Stopped is taken as the highest ending; one added after it would be refused until this
        // test is changed.
        if (ending > (byte)ReplayEnding.Stopped) throw new ReplayFormatException($"an ending of {ending} is unknown");
        return new ReplayEnd
        {
            Ending = (ReplayEnding)ending,
            Outcome = Text(r),
            Kind = Text(r),
            State = new ReplayState
            {
                Level = r.ReadInt32(), Gold = r.ReadSingle(), Ruby = r.ReadSingle(), Kills = r.ReadInt32(), Wave = r.ReadInt32(),
                PrizeGold = r.ReadSingle(), PrizeRuby = r.ReadSingle(), Hash = r.ReadUInt64(),
            },
            ExceptionLogged = r.ReadBoolean(),
        };
    }

    /// <summary>
    /// Codes are written in the order given, behind their count. Small ones take one byte: keys 3
    /// and 200 become 2, 3 and a two-byte 200, four bytes in all.
    /// </summary>
    private static void WriteCodes(BinaryWriter w, IReadOnlyList<int> codes)
    {
        w.Write7BitEncodedInt(codes.Count);
        foreach (var c in codes) w.Write7BitEncodedInt(c);
    }

    private static int[] ReadCodes(BinaryReader r)
    {
        // The per-frame limit also bounds the keys and buttons held at the start.
        var codes = new int[Count(r, ReplayFormat.MaxPerFrame)];
        for (var i = 0; i < codes.Length; i++) codes[i] = r.Read7BitEncodedInt();
        return codes;
    }

    /// <summary>
    /// A length of -1 stands for null, which keeps a missing file apart from an empty one of length
    /// 0. The difference matters in BattleStart.PutFile, which deletes the file for null and writes
    /// an empty one otherwise.
    /// </summary>
    private static void WriteBlob(BinaryWriter w, byte[]? blob)
    {
        w.Write(blob is null ? -1 : blob.Length);
        if (blob is not null) w.Write(blob);
    }

    private static byte[]? ReadBlob(BinaryReader r)
    {
        var length = r.ReadInt32();
        if (length == -1) return null;
        // The range is checked before ReadBytes, so a damaged length is refused before anything is
        // read for it.
        if (length < 0 || length > ReplayFormat.MaxEmbeddedBytes) throw new ReplayFormatException($"an embedded file of {length} bytes is out of range");
        var blob = r.ReadBytes(length);
        // ReadBytes returns fewer bytes at the end of the stream instead of throwing, so the
        // length has to be compared.
        if (blob.Length != length) throw new ReplayFormatException("an embedded file is cut short");
        return blob;
    }

    /// <summary>A length-prefixed text, refused past <see cref="ReplayFormat.MaxTextLength"/>.</summary>
    internal static string Text(BinaryReader r)
    {
        var text = r.ReadString();
        // The limit counts characters of the decoded string, while the prefix in the file counts
        // UTF-8 bytes.
        if (text.Length > ReplayFormat.MaxTextLength) throw new ReplayFormatException("a text is too long");
        return text;
    }

    /// <summary>A count, refused when negative or past <paramref name="max"/>.</summary>
    internal static int Count(BinaryReader r, int max)
    {
        // A 7-bit integer of five bytes can decode to a negative number, so both ends are tested
        // before callers size an array with it.
        var count = r.Read7BitEncodedInt();
        if (count < 0 || count > max) throw new ReplayFormatException($"a count of {count} is out of range");
        return count;
    }
}
