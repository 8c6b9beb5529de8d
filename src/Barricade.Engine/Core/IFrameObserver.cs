namespace Barricade.Engine.Core;

/// <summary>Told of every frame, before its work starts and after it has ended.</summary>
public interface IFrameObserver
{
    /// <summary>A frame of <paramref name="seconds"/> is about to run; the host has filled the input.</summary>
    void BeforeStep(float seconds);

    /// <summary>The frame has ended (a scene load it asked for included).</summary>
    void AfterStep();
}
