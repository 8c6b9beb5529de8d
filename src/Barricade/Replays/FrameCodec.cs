/*
 * Codes a battle's frames into bytes and reads them back with each time step bit for bit.
 * FrameWriter chooses between a frame of its own and a run, and calls WriteFrame or WriteRun; Read
 * undoes both. The time step is the one value carried from frame to frame, so the bytes can only
 * be read in order from the first frame. The number of frames is not among them: ReplayCodec
 * stores it in front and passes it to Read. Each private Write method has a Read partner that must
 * take the same fields in the same order and widths.
 */
using Barricade.Ads.House;
using Barricade.Ads;
using System.Numerics;
using Barricade.Engine.Input;

namespace Barricade.Replays;

/// <summary>
/// The frames' coding (see docs/REPLAYS.md): each frame starts with a tag byte whose bits say
/// what follows; a run of bare frames (the time step of the frame before, nothing else) is one
/// tag and a count. Time steps that are whole ticks of 1/8192 s take a byte or two.
/// </summary>
internal static class FrameCodec
{
    /// <summary>
    /// The low seven bits are all taken by a frame's parts. Run is matched as the whole tag, and
    /// Read refuses it combined with any other bit.
    /// </summary>
    private const byte HasStep = 0x01, HasInput = 0x02, HasPad = 0x04, HasClicks = 0x08, HasBot = 0x10, HasAds = 0x20, HasHash = 0x40, Run = 0x80;

    /// <summary>
    /// Complete must follow the loop: bare frames at the end are held only as a count until then
    /// and would be missing from the bytes.
    /// </summary>
    public static void Write(BinaryWriter w, IReadOnlyList<ReplayFrame> frames)
    {
        var writer = new FrameWriter(w);
        for (var i = 0; i < frames.Count; i++) writer.Add(frames[i]);
        writer.Complete();
    }

    /// <summary>Writes one frame whose tag says it follows a frame of time step <paramref name="step"/>.</summary>
    internal static void WriteFrame(BinaryWriter w, ReplayFrame f, float step)
    {
        // Before the first frame the step passed in is NaN, which no ordinary time equals, so that
        // frame carries its own step. For example, an unchanged step with one click and a hash
        // gives 0x08 | 0x40 = 0x48.
        var tag = (byte)((BitEquals(f.Seconds, step) ? 0 : HasStep) | (f.Input.Length > 0 ? HasInput : 0) | (f.Pad is null ? 0 : HasPad)
            | (f.Clicks.Length > 0 ? HasClicks : 0) | (f.Bot is null ? 0 : HasBot) | (f.Ads.Length > 0 ? HasAds : 0) | (f.Hash is null ? 0 : HasHash));
        w.Write(tag);
        if ((tag & HasStep) != 0) WriteStep(w, f.Seconds);
        if ((tag & HasInput) != 0) WriteInput(w, f.Input);
        if (f.Pad is { } pad) WritePad(w, pad);
        if ((tag & HasClicks) != 0)
        {
            w.Write7BitEncodedInt(f.Clicks.Length);
            foreach (var c in f.Clicks) w.Write(c);
        }
        if (f.Bot is { } bot) WriteBot(w, bot);
        if ((tag & HasAds) != 0) WriteAds(w, f.Ads);
        if (f.Hash is { } hash) w.Write(hash);
    }

    /// <summary>A run of <paramref name="count"/> bare frames.</summary>
    internal static void WriteRun(BinaryWriter w, int count)
    {
        w.Write(Run);
        w.Write7BitEncodedInt(count);
    }

    /// <summary>
    /// Rebuilds exactly the given number of frames and leaves the reader just after them, where the
    /// replay's end begins. One object may stand at many places in the list, so changing a frame
    /// there can change others.
    /// </summary>
    public static List<ReplayFrame> Read(BinaryReader r, int count)
    {
        // The capacity is capped at 65,536, so a large stated count takes no memory until frames
        // are really read.
        var frames = new List<ReplayFrame>(Math.Min(count, 1 << 16));
        var step = float.NaN;
        ReplayFrame? bare = null;
        while (frames.Count < count)
        {
            var tag = r.ReadByte();
            if (tag == Run)
            {
                // The limit is the number of frames still wanted, so a run cannot overfill the
                // list: with 60 stated and 1 read, a run of 59 passes and 60 is refused.
                var run = ReplayCodec.Count(r, count - frames.Count);
                if (run == 0 || float.IsNaN(step)) throw new ReplayFormatException("a run of frames has no time step");
                // Bare frames of one step are alike: one object stands for all of them.
                bare ??= new ReplayFrame { Seconds = step };
                for (var k = 0; k < run; k++) frames.Add(bare);
                continue;
            }
            if ((tag & Run) != 0) throw new ReplayFormatException($"frame tag {tag} is unknown");
            var f = new ReplayFrame();
            if ((tag & HasStep) != 0)
            {
                step = ReadStep(r);
                // The shared bare frame holds the old step, so the next run has to build a new
                // one.
                bare = null;
            }
            else if (float.IsNaN(step)) throw new ReplayFormatException("the first frame has no time step");
            f.Seconds = step;
            if ((tag & HasInput) != 0) f.Input = ReadInput(r);
            if ((tag & HasPad) != 0) f.Pad = ReadPad(r);
            if ((tag & HasClicks) != 0)
            {
                f.Clicks = new string[ReplayCodec.Count(r, ReplayFormat.MaxPerFrame)];
                for (var k = 0; k < f.Clicks.Length; k++) f.Clicks[k] = ReplayCodec.Text(r);
            }
            if ((tag & HasBot) != 0) f.Bot = ReadBot(r);
            if ((tag & HasAds) != 0) f.Ads = ReadAds(r);
            if ((tag & HasHash) != 0) f.Hash = r.ReadUInt64();
            frames.Add(f);
        }
        return frames;
    }

    /// <summary>
    /// Compares bits rather than values: 0 and -0 differ, and a NaN equals a NaN of the same bits.
    /// A step is left out only when the reader will restore it exactly.
    /// </summary>
    internal static bool BitEquals(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    // Even: a tick count times two. One: the float's bits follow.
    private static void WriteStep(BinaryWriter w, float seconds)
    {
        // The short form is used only if multiplying back gives the same bits. 1/64 s is 128
        // ticks, written as 256 in two bytes; 1/60 s is about 136.5 ticks, so it takes the marker
        // 1 and four bytes of float. Ticks stop below 1 << 20, which is 128 s.
        var ticks = seconds / ReplayFormat.TickSeconds;
        if (ticks >= 0 && ticks < 1 << 20 && ticks == MathF.Floor(ticks) && BitEquals((int)ticks * ReplayFormat.TickSeconds, seconds))
        {
            w.Write7BitEncodedInt((int)ticks << 1);
            return;
        }
        w.Write7BitEncodedInt(1);
        w.Write(seconds);
    }

    private static float ReadStep(BinaryReader r)
    {
        var code = r.Read7BitEncodedInt();
        if (code == 1)
        {
            var seconds = r.ReadSingle();
            // Written as a negated comparison so that NaN is refused along with negative steps.
            if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ReplayFormatException("a time step is out of range");
            return seconds;
        }
        // Past this check the code is even and within the writer's tick limit; 1 is the only odd
        // code with a meaning.
        if (code < 0 || (code & 1) != 0 || code >> 1 >= 1 << 20) throw new ReplayFormatException("a time step is out of range");
        return (code >> 1) * ReplayFormat.TickSeconds;
    }

    /// <summary>
    /// A position is written for the three pointer kinds only; for other kinds it is dropped and
    /// reads back as zero. ReadInput must test the same kinds or every later byte is misread.
    /// </summary>
    private static void WriteInput(BinaryWriter w, InputEvent[] events)
    {
        w.Write7BitEncodedInt(events.Length);
        foreach (var e in events)
        {
            w.Write((byte)e.Kind);
            w.Write7BitEncodedInt(e.Code);
            if (e.Kind is InputEventKind.PointerDown or InputEventKind.PointerUp or InputEventKind.PointerMove)
            {
                w.Write(e.Position.X);
                w.Write(e.Position.Y);
            }
        }
    }

    private static InputEvent[] ReadInput(BinaryReader r)
    {
        var events = new InputEvent[ReplayCodec.Count(r, ReplayFormat.MaxPerFrame)];
        for (var k = 0; k < events.Length; k++)
        {
            var kind = r.ReadByte();
            // FocusLost is taken as the highest kind, so a kind numbered above it would be refused
            // here.
            if (kind > (byte)InputEventKind.FocusLost) throw new ReplayFormatException($"input kind {kind} is unknown");
            var code = r.Read7BitEncodedInt();
            var position = (InputEventKind)kind is InputEventKind.PointerDown or InputEventKind.PointerUp or InputEventKind.PointerMove
                ? new Vector2(r.ReadSingle(), r.ReadSingle())
                : Vector2.Zero;
            events[k] = new InputEvent((InputEventKind)kind, code, position);
        }
        return events;
    }

    private static void WritePad(BinaryWriter w, PadAxes pad)
    {
        w.Write(pad.LeftStick.X); w.Write(pad.LeftStick.Y); w.Write(pad.RightStick.X); w.Write(pad.RightStick.Y);
        w.Write(pad.LeftTrigger); w.Write(pad.RightTrigger); w.Write(pad.Connected);
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so their order here is the order of the bytes.
    /// </summary>
    private static PadAxes ReadPad(BinaryReader r) => new(
        new Vector2(r.ReadSingle(), r.ReadSingle()), new Vector2(r.ReadSingle(), r.ReadSingle()), r.ReadSingle(), r.ReadSingle(), r.ReadBoolean());

    // Flags: 1 fire given, 2 fire on, 4 weapon changed.
    private static void WriteBot(BinaryWriter w, BotMove bot)
    {
        // Fire has three states: null gives 0, false gives 1 and true gives 3. Changing weapon
        // adds 4, so 7 is the highest valid value.
        w.Write((byte)((bot.Fire is null ? 0 : 1) | (bot.Fire == true ? 2 : 0) | (bot.ChangeWeapon ? 4 : 0)));
        w.Write(bot.Horizontal);
        w.Write(bot.Vertical);
    }

    private static BotMove ReadBot(BinaryReader r)
    {
        var flags = r.ReadByte();
        if (flags > 7) throw new ReplayFormatException("an autopilot move is damaged");
        return new BotMove(r.ReadSingle(), r.ReadSingle(), (flags & 1) != 0 ? (flags & 2) != 0 : null, (flags & 4) != 0);
    }

    private static void WriteAds(BinaryWriter w, AdEvent[] ads)
    {
        w.Write7BitEncodedInt(ads.Length);
        foreach (var a in ads)
        {
            // The kind shares its byte with the rewarded-advert flag in the top bit, which leaves
            // seven bits for kinds.
            w.Write((byte)((byte)a.Kind | (a.RewardedAdvert ? 0x80 : 0)));
            if (a.Kind != AdEventKind.Rewarded) continue;
            // BinaryWriter refuses a null string, so a null reward type is replaced and does not
            // come back as null.
            w.Write(a.RewardType ?? "");
            w.Write(a.RewardAmount);
        }
    }

    private static AdEvent[] ReadAds(BinaryReader r)
    {
        var ads = new AdEvent[ReplayCodec.Count(r, ReplayFormat.MaxPerFrame)];
        for (var k = 0; k < ads.Length; k++)
        {
            var b = r.ReadByte();
            var kind = (AdEventKind)(b & 0x7F);
            if (kind > AdEventKind.Rewarded) throw new ReplayFormatException("an advert event is unknown");
            ads[k] = kind == AdEventKind.Rewarded
                ? new AdEvent(kind, (b & 0x80) != 0, ReplayCodec.Text(r), r.ReadDouble())
                : new AdEvent(kind, (b & 0x80) != 0);
        }
        return ads;
    }
}
