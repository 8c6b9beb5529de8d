/*
 * Round-trips a hand-built replay through ReplayCodec and compares what comes back piece by piece,
 * then checks ReplayChecksum against a known value. The header, start and end are borrowed from
 * ReplayShelfTests.Fake, so a change to what a replay must hold is made there, while the frames
 * are built here.
 */
using Barricade.Ads.House;
using System.Numerics;
using Barricade.Engine.Input;
using Barricade.Replays;

namespace Barricade.Tests.Replays;

public class ReplayCodecTests
{
    [Fact]
    public void Every_kind_of_frame_reads_back_as_written()
    {
        var pointer = new Vector2(1234.5f, 67.25f);
        // The lengths cover whole ticks (136) as well as 1f / 60f, which is 136.53 ticks and so
        // would be changed by rounding to a tick count. Two equal frames stand first, and
        // zero-length frames come last, one with a hash and one without.
        ReplayFrame[] frames =
        [
            new() { Seconds = 136 * ReplayFormat.TickSeconds },
            new() { Seconds = 136 * ReplayFormat.TickSeconds },
            new() { Seconds = 1f / 60f, Input = [new(InputEventKind.KeyDown, (int)Key.Space), new(InputEventKind.ButtonUp, (int)PadButton.Start), new(InputEventKind.PointerDown, 0, pointer), new(InputEventKind.PointerMove, 0, pointer * 0.5f), new(InputEventKind.FocusLost, 0)] },
            new() { Seconds = 1f / 60f, Pad = new PadAxes(new Vector2(0.5f, -1f), Vector2.Zero, 0f, 0.75f, true) },
            new() { Seconds = 1f / 60f, Clicks = ["ClaimButton", "Käse"] },
            new() { Seconds = 1f / 60f, Bot = new BotMove(-1f, 0.5f, true, true) },
            new() { Seconds = 1f / 60f, Bot = new BotMove(0f, 0f, null, false), Ads = [new(AdEventKind.Shown, true), new(AdEventKind.Rewarded, true, "goldmultiplier", 2.5)] },
            new() { Seconds = 0f, Hash = 0xFEDCBA9876543210UL },
            new() { Seconds = 0f },
        ];
        var replay = new Replay
        {
            Header = ReplayShelfTests.Fake("Classic1", "Completed", 0, false).Header,
            Start = ReplayShelfTests.Fake("Classic1", "Completed", 0, false).Start with { Save = [1, 2, 3], Coach = [], HeldKeys = [(int)Key.Left] },
            Frames = frames,
            End = ReplayShelfTests.Fake("Wave", "Wave", 12, true).End,
        };

        var read = ReplayCodec.Decode(ReplayCodec.Encode(replay));

        Assert.Equal(replay.Header, read.Header);
        Assert.Equal(replay.Start.Save, read.Start.Save);
        // Coach was written empty and Settings null: the two must stay apart, so an empty array
        // may not come back as null.
        Assert.Equal(replay.Start.Coach, read.Start.Coach);
        Assert.Null(read.Start.Settings);
        Assert.Equal(replay.Start.HeldKeys, read.Start.HeldKeys);
        Assert.Equal(replay.End, read.End);
        Assert.Equal(frames.Length, read.Frames.Count);
        for (var i = 0; i < frames.Length; i++)
        {
            var (a, b) = (frames[i], read.Frames[i]);
            // Compared as bits, because a step that is off by its last bit would already play
            // differently.
            Assert.Equal(BitConverter.SingleToInt32Bits(a.Seconds), BitConverter.SingleToInt32Bits(b.Seconds));
            Assert.Equal(a.Input, b.Input);
            Assert.Equal(a.Pad, b.Pad);
            Assert.Equal(a.Clicks, b.Clicks);
            Assert.Equal(a.Bot, b.Bot);
            Assert.Equal(a.Ads, b.Ads);
            Assert.Equal(a.Hash, b.Hash);
        }
    }

    [Fact]
    public void The_checksum_is_zips()
    {
        // 0xCBF43926 is the well-known check value of CRC-32 for these nine ASCII digits.
        Assert.Equal(0xCBF43926u, ReplayChecksum.Of("123456789"u8));
    }
}
