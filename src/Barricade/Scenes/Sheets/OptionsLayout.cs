using Barricade.Engine.UI;
using Barricade.Kit;

namespace Barricade.Scenes.Sheets;

/// <summary>Placed numbers of the settings, help and statistics sheets, on the 1920×1080 canvas.</summary>
internal static class OptionsLayout
{
    /// <summary>The sheets draw above the menu and above the battle's pause panel.</summary>
    public const int SheetSortingOrder = 40;
    /// <summary>The key-capture prompt draws above its sheet.</summary>
    public const int CaptureSortingOrder = 45;

    public static readonly UIRect Screen = new(0, 0, 1920, 1080);
    private static readonly SheetRects Rects = SheetRects.Of(new UIRect(60, 60, 1800, 960), headingWidth: 900);
    public static readonly UIRect Frame = Rects.Frame;
    public static readonly UIRect Heading = Rects.Heading;
    public static readonly UIRect Close = Rects.Close;

    public static class Rows
    {
        // Ten rows from below the heading to the frame's foot.
        public const float Top = 118f;
        public const float Pitch = 84f;
        public const float Height = 72f;
        // The captions wide enough for "Pause on focus loss" at the largest text size.
        public static readonly UIRect Caption = new(40, 0, 440, Height);
        public static readonly UIRect Minus = new(490, 2, 70, 70);
        public static readonly UIRect Bar = new(575, 22, 160, 30);
        public static readonly UIRect Plus = new(750, 2, 70, 70);
        public static readonly UIRect Value = new(826, 0, 120, Height);
        public static readonly UIRect Choice = new(490, 2, 450, 70);
    }

    public static class Bindings
    {
        public const float Left = 960f;
        public static readonly UIRect Heading = new(Left, 110, 800, 60);
        public const float Top = 180f;
        public const float Pitch = 80f;
        public const float Height = 68f;
        public static readonly UIRect Action = new(Left, 0, 300, Height);
        public static readonly UIRect Key = new(Left + 310, 0, 230, Height);
        public static readonly UIRect Pad = new(Left + 550, 0, 230, Height);
        public static readonly UIRect Message = new(Left, 750, 780, 80);
        public static readonly UIRect Reset = new(Left + 180, 845, 420, 90);
    }

    public static class Capture
    {
        public static readonly UIRect Card = new(460, 340, 1000, 400);
        public static readonly UIRect Text = new(40, 30, 920, 230);
        public static readonly UIRect Cancel = new(380, 280, 240, 90);
    }

    public static class Help
    {
        public static readonly UIRect ControlsTab = new(560, 20, 300, 80);
        public static readonly UIRect GameTab = new(880, 20, 220, 80);
        /// <summary>A device's column of the controls page: three side by side.</summary>
        public static UIRect Column(int index) => new(40 + index * 580, 120, 560, 570);
        public static readonly UIRect Common = new(40, 700, 1720, 220);
    }

    public static class TextSheet
    {
        public static readonly UIRect Body = new(40, 120, 1720, 820);
        public static readonly UIRect LeftColumn = new(40, 120, 840, 820);
        public static readonly UIRect RightColumn = new(920, 120, 840, 820);
        /// <summary>A quiet line along the sheet's foot, under both columns.</summary>
        public static readonly UIRect Notice = new(40, 890, 1720, 50);
    }
}
