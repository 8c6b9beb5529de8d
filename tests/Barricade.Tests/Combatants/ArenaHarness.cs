using System.Numerics;
using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Animation;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Scenes;

namespace Barricade.Tests.Combatants;

/// <summary>A sound that played, with the number of "shoot" triggers fired on the character before it.</summary>
internal readonly record struct HeardSound(int Frame, string Clip, float Volume, int ShootTriggersBefore);

/// <summary>Records sounds and, for each, how many "shoot" triggers had fired, so tests see their order.</summary>
internal sealed class ProbeAudio : IAudioBackend
{
    public readonly List<HeardSound> Heard = new();
    public Func<int> Frame = () => 0;
    public Func<int> ShootTriggers = () => 0;

    public void PlayOneShot(AudioClip clip, float volume) => Heard.Add(new HeardSound(Frame(), clip.name, volume, ShootTriggers()));
    public void SetMasterVolume(float volume) { }
}

/// <summary>
/// A fresh progress state (a new game) and a test arena in a new engine, stepped with frames of
/// a fixed length.
/// </summary>
internal sealed class ArenaHarness : GameHarness
{
    public const float Frame = 0.02f;

    public ArenaHarness(float wallHitPoints = BattleLayout.ArenaWallHitPoints, Action? prepareState = null) : base(Frame)
    {
        SaveFile.BuildNewGame();
        prepareState?.Invoke();
        Audio = new ProbeAudio();
        SetUpEngine(new GameEngine(new EngineOptions { Audio = Audio, Seed = 7 }));
        Arena = CombatArena.Build(Engine, wallHitPoints);
        Audio.Frame = () => Engine.Time.frameCount;
        Audio.ShootTriggers = () => CharacterAnimator.TriggerCount("shoot");
    }

    public CombatArena Arena { get; }
    public ProbeAudio Audio { get; }
    public Character Character => Arena.Character;
    public Barricade.Weapons.Weapon Weapon => Arena.Weapon;
    public Animator CharacterAnimator => Character.GetComponent<Animator>()!;
    public Vector3 Muzzle => Character.mermiSpawn.transform.position;

    /// <summary>Frames of another length than the harness's own.</summary>
    public void Step(int frames, float seconds)
    {
        for (var i = 0; i < frames; i++) Engine.Step(seconds);
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="limit"/> frames; returns the frames taken.</summary>
    public int StepUntil(Func<bool> done, int limit, float seconds = Frame)
    {
        for (var i = 1; i <= limit; i++)
        {
            Engine.Step(seconds);
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"condition not reached within {limit} frames");
    }

    public Zombie Spawn(Vector3 position, float hitPoints = 100f, Template? template = null) =>
        Arena.SpawnZombie(position, hitPoints, template);

    /// <summary>A zombie that stands still as a target: its own steps are off, its collider and hits still work.</summary>
    public Zombie Dummy(Vector3 position, float hitPoints = 100f)
    {
        var zombie = Spawn(position, hitPoints);
        zombie.enabled = false;
        return zombie;
    }

    public void HideWalls()
    {
        foreach (var wall in Arena.Walls) wall.gameObject.SetActive(false);
    }

    public IEnumerable<HeardSound> SoundsOf(string clip) => Audio.Heard.Where(h => h.Clip == clip);

    public void AssertNoErrors() => Assert.Empty(Engine.Capture.ErrorLines);
}
