/*
 * Fixed font sizes and colours that the widgets and screens share, so a change here reaches each
 * place that reads the value. In Widgets, Label falls back to Palette.Text, Bar fills with
 * BarFill, and Sheet takes Title, Panel and Close. Colours are parsed from hex text once, when
 * Palette is initialised; a fourth pair of digits is the alpha.
 */
using Barricade.Engine.Rendering;

namespace Barricade.Kit;

/// <summary>The text sizes and colours every screen of the game is drawn in: the menu, the sheets, the battle's panels.</summary>
internal static class Style
{
    public static class Font
    {
        public const float Title = 48f;
        public const float Heading = 40f;
        public const float Body = 32f;
        public const float Small = 28f;
    }

    public static class Palette
    {
        public static readonly Color Background = Color.FromHex("#1B1F27");
        public static readonly Color Card = Color.FromHex("#2B313C");
        // Dark enough that a covering panel hides what lies under it.
        public static readonly Color Overlay = Color.FromHex("#000000E0");
        public static readonly Color Panel = Color.FromHex("#252A33");
        public static readonly Color Text = Color.FromHex("#F2F2F2");
        public static readonly Color Accent = Color.FromHex("#E0A030");
        public static readonly Color Play = Color.FromHex("#2E7A3E");
        public static readonly Color Action = Color.FromHex("#3A6EA5");
        public static readonly Color Neutral = Color.FromHex("#4A5160");
        public static readonly Color Close = Color.FromHex("#A53A3A");
        public static readonly Color Slot = Color.FromHex("#363D4A");
        public static readonly Color BarFill = Color.FromHex("#E04A3A");
        public static readonly Color Warning = Color.FromHex("#F2B8B0");
        public static readonly Color LockedSlot = Color.FromHex("#262B35");
        public static readonly Color Lock = Color.FromHex("#B9C0CC");
        public static readonly Color PricePlate = Color.FromHex("#15181E");
        /// <summary>
        /// Equal to Accent but a separate field, so recolouring one leaves the other as it is.
        /// </summary>
        public static readonly Color Marked = Color.FromHex("#E0A030");
        /// <summary>
        /// Alpha F2 is 242 of 255, about 95 % opaque.
        /// </summary>
        public static readonly Color ToastPlate = Color.FromHex("#101319F2");
    }
}
