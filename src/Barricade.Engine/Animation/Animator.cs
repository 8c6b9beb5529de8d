using Barricade.Engine.Core;

namespace Barricade.Engine.Animation;

/// <summary>
/// Animation parameters by name: bools, floats and triggers. The game sets them; pose code reads
/// them to move the pictures. A trigger stays set until pose code consumes it.
/// </summary>
public sealed class Animator : Behaviour
{
    // Mutable structs: never readonly, or every change would land on a copy. The bools are what
    // a crowd reads every frame and stay in the animator; floats and triggers, which only the
    // player's figure uses, live in a side object made on first use.
    private NamedValues<bool> _bools;
    private Rarer? _rarer;

    private sealed class Rarer
    {
        public NamedValues<float> Floats;
        public NamedValues<bool> Triggers;
        public NamedValues<int> TriggerCounts;
    }

    private Rarer Rare => _rarer ??= new Rarer();

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => _bools.Set(name, value);

    /// <summary>A bool parameter; false when never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Rare.Floats.Set(name, value);

    /// <summary>A float parameter; 0 when never set.</summary>
    public float GetFloat(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _rarer is not null && _rarer.Floats.TryGetValue(name, out var v) ? v : 0f;
    }

    /// <summary>Sets a trigger.</summary>
    public void SetTrigger(string name)
    {
        var rare = Rare;
        rare.Triggers.Set(name, true);
        rare.TriggerCounts.Set(name, TriggerCount(name) + 1);
    }

    /// <summary>Clears a trigger without consuming it as a pose.</summary>
    public void ResetTrigger(string name) => Rare.Triggers.Set(name, false);

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _rarer is not null && _rarer.Triggers.TryGetValue(name, out var v) && v;
    }

    /// <summary>Reads and clears a trigger; pose code calls this once per pose it starts.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!IsTriggerSet(name)) return false;
        _rarer!.Triggers.Set(name, false);
        return true;
    }

    /// <summary>How many times a trigger has been set since creation.</summary>
    public int TriggerCount(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _rarer is not null && _rarer.TriggerCounts.TryGetValue(name, out var n) ? n : 0;
    }
}
