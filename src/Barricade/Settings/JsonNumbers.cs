namespace Barricade.Settings;

/// <summary>
/// Whole numbers read exactly from a JSON number's text, whatever its form: 80, 80.0, 8E1 and
/// 800e-1 are all 80, while 80.5 and 80.000000000000000000001 are no whole number at all (a
/// double or a decimal would round the last one to 80).
/// </summary>
internal static class JsonNumbers
{
    /// <summary>The whole number <paramref name="text"/> (a valid JSON number) writes, when it is one a long holds.</summary>
    public static bool TryWhole(string text, out long value)
    {
        value = 0;
        var i = 0;
        var negative = i < text.Length && text[i] == '-';
        if (negative) i++;
        // The digits with the point taken out, and where the point stood.
        var digits = new System.Text.StringBuilder();
        var pointShift = 0;
        for (; i < text.Length && char.IsAsciiDigit(text[i]); i++) digits.Append(text[i]);
        if (i < text.Length && text[i] == '.')
            for (i++; i < text.Length && char.IsAsciiDigit(text[i]); i++, pointShift++) digits.Append(text[i]);
        long exponent = 0;
        if (i < text.Length && text[i] is 'e' or 'E')
        {
            i++;
            var negativeExponent = i < text.Length && text[i] == '-';
            if (i < text.Length && text[i] is '+' or '-') i++;
            // An exponent this far out is no whole number a long holds (or it is zero, handled below).
            for (; i < text.Length && char.IsAsciiDigit(text[i]); i++) exponent = Math.Min(exponent * 10 + (text[i] - '0'), 1_000_000);
            if (negativeExponent) exponent = -exponent;
        }
        if (i != text.Length || digits.Length == 0) return false;

        var significant = digits.ToString().TrimStart('0');
        if (significant.Length == 0) return true; // zero, in any form
        var shift = exponent - pointShift;
        if (shift < 0)
        {
            // The last -shift digits stand after the point: a whole number has only zeros there.
            if (-shift > significant.Length) return false;
            var fraction = significant[(significant.Length + (int)shift)..];
            if (fraction.Any(c => c != '0')) return false;
            significant = significant[..(significant.Length + (int)shift)];
            shift = 0;
        }
        if (significant.Length + shift > 19) return false;
        var whole = significant + new string('0', (int)shift);
        if (!decimal.TryParse(whole, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var exact)) return false;
        if (negative) exact = -exact;
        if (exact < long.MinValue || exact > long.MaxValue) return false;
        value = (long)exact;
        return true;
    }
}
