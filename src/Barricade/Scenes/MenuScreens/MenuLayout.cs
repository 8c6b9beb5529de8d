/*
 * Holds the menu's positions and sizes as constants, grouped in one nested class for each bar,
 * card or panel. A card or frame is placed in its parent, and the rects grouped with it count from
 * its own top left corner, so moving a frame moves its contents along. Repeated items have no rect
 * of their own: the builder computes start + index * pitch, where the pitch is the item's size
 * plus the gap. Most numbers are plain literals, so after changing one, check the neighbours and
 * the frame's width by hand.
 */
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Kit;

namespace Barricade.Scenes.MenuScreens;

/// <summary>Every placed number of the menu scene, on the 1920×1080 canvas (origin top left, y down).</summary>
internal static class MenuLayout
{
    public static readonly UIRect Screen = new(0, 0, 1920, 1080);

    /// <summary>What a panel over the menu dims: everything but the top bar, so the balance stays readable.</summary>
    public static readonly UIRect BelowTopBar = new(0, 110, 1920, 970);

    /// <summary>
    /// The entries run left to right without overlap: gold amount to 1260, ruby icon from 1280,
    /// ruby amount to 1640, mute from 1660 to 1880. Widening one means moving those after it.
    /// </summary>
    public static class TopBar
    {
        public static readonly UIRect Bar = new(0, 0, 1920, 110);
        public static readonly UIRect Title = new(40, 20, 600, 70);
        // Room for seven digits at the largest text size.
        public static readonly UIRect GoldIcon = new(900, 25, 60, 60);
        public static readonly UIRect GoldAmount = new(970, 20, 290, 70);
        public static readonly UIRect RubyIcon = new(1280, 25, 60, 60);
        public static readonly UIRect RubyAmount = new(1350, 20, 290, 70);
        public static readonly UIRect Mute = new(1660, 20, 220, 70);
    }

    public static class ModeCard
    {
        // Wide enough that each line of the description stays one line.
        public static readonly UIRect Classic = new(60, 160, 600, 580);
        /// <summary>
        /// The two mode cards and the look selector between them share one row: 60 to 660, 700 to
        /// 1220 and 1260 to 1860, with gaps of 40 and side margins of 60.
        /// </summary>
        public static readonly UIRect Wave = new(1260, 160, 600, 580);
        public static readonly UIRect Heading = new(20, 20, 560, 70);
        public static readonly UIRect Description = new(15, 110, 570, 300);
        public static readonly UIRect Play = new(150, 450, 300, 100);
    }

    public static class LookSelector
    {
        public static readonly UIRect Card = new(700, 160, 520, 580);
        public static readonly UIRect Heading = new(20, 20, 480, 70);
        // The figure assembled as in battle, at 110 canvas pixels per world unit: each rect is
        // its picture's size scaled to that, centred where the battle figure holds the part.
        public static readonly UIRect Head = new(216, 115, 88, 88);
        /// <summary>
        /// The parts overlap by 11 pixels so that no gap shows: the head ends at 203 and the body
        /// starts at 192, the body ends at 335 and the legs start at 324.
        /// </summary>
        public static readonly UIRect Body = new(193, 192, 133, 143);
        /// <summary>
        /// The legs' centres lie at 236 and 284, 24 to either side of the card's middle at 260.
        /// Move them as a pair to keep the figure straight.
        /// </summary>
        public static readonly UIRect LeftLeg = new(209, 324, 54, 99);
        public static readonly UIRect RightLeg = new(257, 324, 54, 99);
        public static readonly UIRect Before = new(30, 240, 90, 90);
        public static readonly UIRect Next = new(400, 240, 90, 90);
        public static readonly UIRect Description = new(20, 465, 480, 40);
        public static readonly UIRect Apply = new(160, 505, 200, 60);
    }

    public static class MenuButtons
    {
        /// <summary>
        /// Inventory and Chests are centred as a pair: 560 pixels remain left of the first and
        /// right of the second.
        /// </summary>
        public static readonly UIRect Inventory = new(560, 820, 360, 110);
        public static readonly UIRect Chests = new(1000, 820, 360, 110);
        public static readonly UIRect Quit = new(1580, 820, 260, 110);
    }

    public static class Confirm
    {
        /// <summary>
        /// Centred on the canvas: 460 + 1000 / 2 = 960 and 300 + 480 / 2 = 540. The two answers
        /// below keep 120 at each side and between them.
        /// </summary>
        public static readonly UIRect Frame = new(460, 300, 1000, 480);
        public static readonly UIRect Question = new(40, 40, 920, 100);
        public static readonly UIRect Warning = new(40, 150, 920, 120);
        public static readonly UIRect Yes = new(120, 320, 320, 110);
        public static readonly UIRect No = new(560, 320, 320, 110);
    }

    /// <summary>The card that asks before a purchase.</summary>
    public static class Purchase
    {
        public static readonly UIRect Frame = new(260, 330, 1400, 440);
        public static readonly UIRect Question = new(40, 40, 1320, 130);
        /// <summary>
        /// The answers are centred as a pair, with 300 left at each side of the 1400 wide frame.
        /// </summary>
        public static readonly UIRect Yes = new(300, 260, 340, 120);
        public static readonly UIRect No = new(760, 260, 340, 120);
    }

    /// <summary>Where each panel's toast sits, in its frame: in room no control uses.</summary>
    public static class ToastLine
    {
        // Under the equipment lines, beside the showcase.
        public static readonly UIRect Inventory = new(40, 780, 830, 140);
        // Under the free kits, across the frame.
        public static readonly UIRect Chests = new(40, 820, 1720, 100);
        public const float TextInset = 20f;
    }

    public static class Sheet
    {
        // Below the top bar, whose gold and ruby stay in sight over the panels.
        private static readonly SheetRects Rects = SheetRects.Of(new UIRect(60, 116, 1800, 940), headingWidth: 600);
        /// <summary>
        /// Static fields are initialised in the order they are written, so Rects must stay declared
        /// above the three fields that read it.
        /// </summary>
        public static readonly UIRect Frame = Rects.Frame;
        public static readonly UIRect Heading = Rects.Heading;
        public static readonly UIRect Close = Rects.Close;
        public static readonly UIRect ToChests = new(1320, 20, 300, 80);
    }

    public static class Inventory
    {
        public const int Columns = 5;
        public const float SlotLeft = 40f;
        public const float SlotTop = 130f;
        public const float SlotSize = 150f;
        /// <summary>
        /// Slot size plus a gap of 20. Two rows end at 130 + 170 + 150 = 450; a third would run
        /// from 470 to 620 and cover the equipment lines that start at 500, so the grid has room
        /// for ten slots.
        /// </summary>
        public const float SlotPitch = 170f;
        public const float SlotIconInset = 15f;
        // The equipment lines line up with the slot grid above them, a small gap apart.
        public const float LinesTop = 500f;
        public const float LinePitch = 90f;
        public const float LineHeight = 78f;
        /// <summary>
        /// Spans the grid exactly: 170 * 4 + 150 = 830, from 40 to 870, which leaves 30 before the
        /// showcase at 900. It follows a change of columns or pitch, but the showcase does not.
        /// </summary>
        public const float LineWidth = SlotPitch * (Columns - 1) + SlotSize;
        public static readonly UIRect LineCaption = new(24, 4, 160, 70);
        public static readonly UIRect LineIcon = new(190, 7, 64, 64);
        public static readonly UIRect LineText = new(270, 4, 540, 70);
    }

    public static class Showcase
    {
        public static readonly UIRect Frame = new(900, 120, 860, 820);
        public static readonly UIRect Name = new(20, 10, 820, 100);
        public static readonly UIRect Icon = new(280, 120, 300, 200);
        /// <summary>
        /// Top of the first stat row. The third ends at 350 + 2 * 80 + 60 = 570, and the buttons
        /// start at 680, so one more row would fit.
        /// </summary>
        public const float RowsTop = 350f;
        public const float RowPitch = 80f;
        public static readonly UIRect RowCaption = new(20, 0, 260, 60);
        public static readonly UIRect RowBar = new(290, 15, 380, 30);
        public static readonly UIRect RowNumber = new(690, 0, 150, 60);
        public static readonly UIRect Equip = new(20, 680, 260, 120);
        public static readonly UIRect Upgrade = new(300, 680, 260, 120);
        public static readonly UIRect Unlock = new(580, 680, 260, 120);
    }

    public static class EquipChoices
    {
        /// <summary>
        /// Placed in the inventory sheet's frame, not on the canvas: 460 + 880 / 2 = 900 is the
        /// middle of its 1800 width.
        /// </summary>
        public static readonly UIRect Frame = new(460, 300, 880, 400);
        public static readonly UIRect Heading = new(20, 20, 840, 70);
        public const float ChoiceLeft = 40f;
        public const float ChoiceTop = 120f;
        /// <summary>
        /// Three choices end at 40 + 2 * 280 + 240 = 840, leaving a margin of 40 in the 880 wide
        /// frame. A fourth would start at 880, outside it, so more equipment slots need a new
        /// layout here.
        /// </summary>
        public const float ChoicePitch = 280f;
        public const float ChoiceWidth = 240f;
        public const float ChoiceHeight = 110f;
        public static readonly UIRect Done = new(340, 280, 200, 80);
    }

    public static class Chests
    {
        public const float CardLeft = 40f;
        public const float CardTop = 130f;
        /// <summary>
        /// Card width plus a gap of 20. Five cards end at 40 + 4 * 345 + 325 = 1745, inside the
        /// 1800 wide sheet; a sixth would not fit.
        /// </summary>
        public const float CardPitch = 345f;
        public const float CardWidth = 325f;
        public const float CardHeight = 470f;
        public static readonly UIRect Picture = new(62, 20, 200, 200);
        public static readonly UIRect Name = new(10, 230, 305, 60);
        public static readonly UIRect Price = new(10, 295, 305, 60);
        public static readonly UIRect Buy = new(52, 370, 220, 80);
        /// <summary>
        /// Leaves 40 under the cards, which end at 130 + 470 = 600. The kits end at 790, just above
        /// the toast line at 820.
        /// </summary>
        public const float KitTop = 640f;
        public const float KitPitch = 560f;
        public const float KitWidth = 520f;
        public const float KitHeight = 150f;
        public static readonly UIRect KitName = new(20, 20, 320, 110);
        public static readonly UIRect KitTake = new(340, 35, 160, 80);
    }

    public static class Prize
    {
        public static readonly UIRect Frame = UIRect.Centered(960, 540, 780, 600);
        public static readonly UIRect Heading = new(20, 20, 740, 70);
        public static readonly UIRect Icon = new(170, 110, 200, 200);
        /// <summary>
        /// Mirrors the first icon about the frame's middle at 390: the pair covers 170 to 370 and
        /// 410 to 610.
        /// </summary>
        public static readonly UIRect Icon2 = new(410, 110, 200, 200);
        public static readonly UIRect Text = new(30, 320, 720, 150);
        public static readonly UIRect Close = new(290, 490, 200, 80);
    }

    public static class Notice
    {
        public static readonly UIRect Frame = new(360, 290, 1200, 500);
        /// <summary>
        /// Tall enough for a message of several lines; it ends at 350, 40 above the close button.
        /// </summary>
        public static readonly UIRect Text = new(40, 30, 1120, 320);
        public static readonly UIRect Close = new(500, 390, 200, 80);
    }
}
