/*
 * Holds one shared clip object per battle sound, which the wall, weapon and zombie builders assign
 * to what they build. The quoted text is what identifies the sound, so renaming a field is
 * harmless while changing its text is not.
 */
using Barricade.Engine.Audio;

namespace Barricade.Scenes;

/// <summary>The battle's sound clips by the names the sound bank knows them by.</summary>
public static class SoundClips
{
    public static readonly AudioClip Plock = new("Plock");
    public static readonly AudioClip Boomer = new("Boomer");
    public static readonly AudioClip M4 = new("M4");
    public static readonly AudioClip UM9 = new("UM9");
    public static readonly AudioClip Sniper = new("Sniper");
    public static readonly AudioClip Shotgun = new("Shotgun");
    public static readonly AudioClip ZombieDeath1 = new("ZombieDeath1");
    public static readonly AudioClip ZombieDeath2 = new("ZombieDeath2");
    public static readonly AudioClip ZombieStrike = new("ZombieStrike");
    public static readonly AudioClip WallBreak = new("WallBreak");
}
