namespace Barricade.Coach;

/// <summary>The three hints of the first battle, in the order they usually apply.</summary>
public enum CoachHint
{
    /// <summary>A zombie is on the field.</summary>
    LineUp,
    /// <summary>Half the ammunition in hand is spent.</summary>
    Ammunition,
    /// <summary>A wall has taken damage.</summary>
    Walls,
}

/// <summary>The hints' words.</summary>
public static class CoachText
{
    public static string Of(CoachHint hint) => hint switch
    {
        CoachHint.LineUp => "Line up with a zombie and hold fire.",
        CoachHint.Ammunition => "Ammunition is limited: aim, and equip more weapons.",
        _ => "Walls break, so move.",
    };
}
