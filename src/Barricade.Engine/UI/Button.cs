using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Engine.UI;

/// <summary>The actions a control calls, in the order they were added.</summary>
public sealed class UIAction
{
    private readonly List<Action> _listeners = new();

    /// <summary>Adds an action.</summary>
    public void AddListener(Action action) => _listeners.Add(action);

    /// <summary>Removes every action.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Number of actions.</summary>
    public int Count => _listeners.Count;

    /// <summary>Calls every action; an exception stops the rest (game code calling it sees the failure).</summary>
    public void Invoke()
    {
        // Actions added by an action wait for the next call; removed ones are not called.
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++) _listeners[i]();
    }

    /// <summary>Calls every action, logging a failing one and going on with the next.</summary>
    internal void InvokeGuarded(GameEngine engine, Behaviour owner, string callback)
    {
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++) engine.Guard(owner, callback, _listeners[i]);
    }
}

/// <summary>
/// A button: a press and a release over it call <see cref="onClick"/>; <see cref="onPress"/> and
/// <see cref="onRelease"/> fire on the press and the release themselves (a hold-to-fire control).
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>Called on a click (press and release over the button).</summary>
    public UIAction onClick { get; } = new();

    /// <summary>Called when the pointer goes down on the button.</summary>
    public UIAction onPress { get; } = new();

    /// <summary>Called when the pointer that pressed the button comes up, wherever it is.</summary>
    public UIAction onRelease { get; } = new();

    /// <summary>Clicks the button as the player would; nothing happens when it is not usable.</summary>
    public bool Click()
    {
        if (!IsUsable) return false;
        onClick.InvokeGuarded(Engine, this, nameof(onClick));
        return true;
    }

    /// <inheritdoc />
    public override void Submit() => Click();

    internal override void PointerDown(Vector2 canvasPoint) => onPress.InvokeGuarded(Engine, this, nameof(onPress));

    internal override void PointerUp(Vector2 canvasPoint, bool inside)
    {
        onRelease.InvokeGuarded(Engine, this, nameof(onRelease));
        if (inside) Click();
    }
}
