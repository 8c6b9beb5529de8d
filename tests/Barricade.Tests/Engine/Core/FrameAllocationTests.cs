using System.Collections;
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Routines;
using Barricade.Engine.UI;

namespace Barricade.Tests.Engine.Core;

/// <summary>
/// A running scene whose objects stay the same must not allocate per frame: the frame loop runs
/// every callback of every component each frame, and garbage there turns into collector pauses.
/// </summary>
public class FrameAllocationTests
{
    private const int Objects = 200;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 200;

    private sealed class Mover : Behaviour
    {
        private static readonly WaitForSeconds Pause = new(0.1f);
        private int _frames;

        public float Travelled { get; private set; }
        public GameObject? Blinker { get; set; }

        public override void Start() => StartCoroutine(Pulse());

        public override void Update()
        {
            Travelled += Time.deltaTime;
            // Showing and hiding an object each frame is common (muzzle flashes, markers).
            Blinker?.SetActive(++_frames % 2 == 0);
        }

        public override void FixedUpdate() => transform.position += new Vector3(Time.deltaTime, 0, 0);

        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return null;
                yield return Pause;
            }
        }
    }

    private sealed class Quiet : Behaviour
    {
        public int Enables { get; private set; }
        public override void OnEnable() => Enables++;
    }

    [Fact]
    public void A_steady_scene_allocates_nothing_per_frame()
    {
        var engine = EngineFixture.Create();
        var movers = new List<Mover>();
        for (var i = 0; i < Objects; i++)
        {
            var obj = engine.CreateObject("mover " + i);
            var mover = obj.AddComponent<Mover>();
            if (i % 50 == 0)
            {
                var blinker = engine.CreateObject("blinker " + i, obj.transform);
                blinker.AddComponent<Quiet>();
                mover.Blinker = blinker;
            }
            movers.Add(mover);
        }
        var canvas = engine.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var button = engine.CreateObject("button", canvas.transform).AddComponent<Button>();
        button.rect = new UIRect(0, 0, 300, 100);
        var stick = engine.CreateObject("stick", canvas.transform).AddComponent<Joystick>();
        stick.rect = new UIRect(0, 880, 200, 200);

        void Frame(int i)
        {
            // The pointer moves every frame, across the button, and drags the stick now and then.
            engine.Input.PointerMove(new Vector2(i % 2 == 0 ? 100 : 120, 50));
            if (i % 20 == 0) engine.Input.PointerDown(new Vector2(100, 980));
            if (i % 20 == 10) engine.Input.PointerUp(new Vector2(100, 980));
            engine.Step(0.03f);
        }

        for (var i = 0; i < WarmUpFrames; i++) Frame(i);
        var next = WarmUpFrames;
        var least = SteadyAllocation.Least(() =>
        {
            for (var i = 0; i < MeasuredFrames; i++) Frame(next++);
        });

        Assert.Equal(0, least);
        Assert.All(movers, m => Assert.True(m.Travelled > 0));
        Assert.Empty(engine.Capture.ErrorLines);
    }
}
