/*
 * Plays numbered requests through the engine's audio and compares what the recording backend kept
 * with what was asked. A request's number fixes its clip and volume, so the tests can work out
 * which entry belongs at each place in the record, also after older ones have been dropped.
 */
using Barricade.Engine.Audio;
using Barricade.Engine.Core;

namespace Barricade.Tests.Engine.Audio;

/// <summary>
/// The headless engine records the sounds asked for. A long battle asks for hundreds a frame, so
/// the record keeps only the latest ones, in order, and stops allocating once it is full.
/// </summary>
public class RecordingAudioTests
{
    private const int Capacity = RecordingAudioBackend.Capacity;

    private static readonly AudioClip[] Clips = Enumerable.Range(0, 7).Select(i => new AudioClip("clip" + i)).ToArray();

    /// <summary>
    /// The cast needs the fixture's engine to use the recording backend; with another one it throws
    /// here.
    /// </summary>
    private static (GameEngine Engine, RecordingAudioBackend Recorder) Create()
    {
        var engine = EngineFixture.Create();
        return (engine, (RecordingAudioBackend)engine.AudioBackend);
    }

    // The n-th request: its clip and volume tell requests apart.
    private static void Play(GameEngine engine, int n) => engine.Audio.PlayOneShot(Clips[n % Clips.Length], (n % 1000) / 1000f);

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(Capacity)]
    [InlineData(Capacity + 1)]
    [InlineData(3 * Capacity + 17)]
    public void The_latest_requests_are_kept_oldest_first(int requests)
    {
        var (engine, recorder) = Create();
        for (var n = 0; n < requests; n++) Play(engine, n);

        var kept = Math.Min(requests, Capacity);
        Assert.Equal(kept, recorder.Played.Count);
        // The number of the oldest request still kept. With Capacity + 1 requests it is 1: request
        // 0 was dropped and Played[0] must be request 1.
        var first = requests - kept;
        for (var i = 0; i < kept; i++)
        {
            var n = first + i;
            Assert.Equal(new PlayedSound(Clips[n % Clips.Length].name, (n % 1000) / 1000f, 1f, ""), recorder.Played[i]);
        }
        // Enumerating and indexing must give the same order, also once old entries have been
        // dropped.
        Assert.Equal(recorder.Played.Take(kept), Enumerable.Range(0, kept).Select(i => recorder.Played[i]));
        Assert.Throws<ArgumentOutOfRangeException>(() => recorder.Played[kept]);
    }

    [Fact]
    public void Recording_allocates_nothing_once_the_record_is_full()
    {
        var (engine, _) = Create();
        // The record is filled before the measurement starts, so allocations made while it fills
        // are not counted.
        for (var n = 0; n < Capacity; n++) Play(engine, n);

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 0; n < 5 * Capacity; n++) Play(engine, n);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Clearing_forgets_every_request_and_records_anew()
    {
        var (engine, recorder) = Create();
        // Goes past the capacity, so the clear is tried on a record that has already dropped
        // entries.
        for (var n = 0; n < Capacity + 3; n++) Play(engine, n);

        recorder.Clear();
        Assert.Empty(recorder.Played);
        Play(engine, 42);
        Assert.Equal(Clips[42 % Clips.Length].name, Assert.Single(recorder.Played).Clip);
    }
}
