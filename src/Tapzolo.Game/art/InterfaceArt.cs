/*
 * Lists the interface sprites as data: each entry pairs a name and a pixel size with a delegate
 * that paints the picture, plus a nine-slice border or a pivot where one is needed. Specs does no
 * drawing itself; it fills one list from fixed entries, from loops over colours, states and
 * numbers, and from the lists of other painters. Aliases then maps second names onto button names
 * which the loop in Specs produces, so the two have to stay in step.
 */
using System.Numerics;
using SkiaSharp;

namespace Tapzolo.Game.Art;

/// <summary>The HUD, panel, button and icon pictures; none of them is needed before the board shows.</summary>
internal static class InterfaceArt
{
    /// <summary>
    /// Builds a new list on each call. The delegates hold on to the variables they mention until
    /// they are run, which is why the loops below take care over what they capture.
    /// </summary>
    public static List<SpriteSpec> Specs()
    {
        // Many entries give their size twice, once for the sprite and once inside the delegate;
        // change both together or the drawing no longer matches its canvas. Opposite borders must
        // leave a middle to stretch: the top bar's 48 + 48 out of 256 leaves 160 pixels across,
        // and 4 + 56 out of 128 leaves 68 down.
        var specs = new List<SpriteSpec>
        {
            new(ArtNames.TopBar, 256, 128, c => PanelPainter.TopBar(c, 256, 128), Border: new Vector4(48, 4, 48, 56)),
            new(ArtNames.BottomBar, 256, 128, c => PanelPainter.BottomBar(c, 256, 128), Border: new Vector4(48, 56, 48, 4)),
            Pill(ArtNames.CounterPill, 112, 52, PillStyle.Counter),
            Pill(ArtNames.Plate, 112, 56, PillStyle.Plate),
            Pill(ArtNames.DarkPill, 96, 44, PillStyle.Dark),
            Pill(ArtNames.GoldPill, 112, 60, PillStyle.Gold),
            Pill(ArtNames.Bubble, 112, 64, PillStyle.Bubble),
            new(ArtNames.BubbleTail, 28, 18, c => PanelPainter.BubbleTail(c, 28, 18), Pivot: new Vector2(0.5f, 0f)),
            new(ArtNames.ProgressTrack, 64, 30, c => PanelPainter.ProgressTrack(c, 64, 30), Border: new Vector4(15, 14, 15, 14)),
            new(ArtNames.ProgressFill, 64, 24, c => PanelPainter.ProgressFill(c, 64, 24), Border: new Vector4(12, 11, 12, 11)),
            new(ArtNames.CashOutButton, 120, 120, c => IconPainter.CashOutButton(c, 120)),
            new(ArtNames.ReadyDot, 36, 36, c => PanelPainter.ReadyDot(c, 36)),

            new(ArtNames.Cash, 80, 96, c => MoneyPainter.RedPacket(c, new SKRect(2, 0, 78, 96))),
            new(ArtNames.Ingot, 96, 76, c => MoneyPainter.Ingot(c, new SKRect(2, 2, 94, 72))),
            new(ArtNames.Coin, 72, 72, c => MoneyPainter.Coin(c, new SKPoint(36, 35), 32)),
            new(ArtNames.RedPacket, MoneyPainter.PacketWidth, MoneyPainter.PacketHeight,
                c => MoneyPainter.RedPacket(c, new SKRect(0, 0, MoneyPainter.PacketWidth, MoneyPainter.PacketHeight))),
            new(ArtNames.DayBox, 128, 128, c => IconPainter.Chest(c, 128)),
            new(ArtNames.LevelReward, 128, 128, c => IconPainter.Gift(c, 128)),
            new(ArtNames.DailyRedPacket, 128, 128, c => IconPainter.DailyRedPacket(c, 128)),
            new(ArtNames.Wheel, 128, 128, c => IconPainter.Wheel(c, 128)),
            new(ArtNames.Chips, 128, 128, c => IconPainter.Chips(c, 128)),
            new(ArtNames.Avatar, 128, 128, c => IconPainter.Avatar(c, 128)),
            new(ArtNames.Video, 48, 48, c => IconPainter.Video(c, 48)),
            new(ArtNames.AdPlay, 160, 160, c => IconPainter.Video(c, 160)),
            new(ArtNames.CheckBox, 48, 48, c => AccountPainter.CheckBox(c, 48)),
            new(ArtNames.CheckMark, 48, 48, c => AccountPainter.CheckMark(c, 48)),
            new(ArtNames.FocusFrame, 64, 64, c => KeyFocusPainter.FocusFrame(c, 64), Border: new Vector4(24, 24, 24, 24)),
            new(ArtNames.ChatMark, 96, 96, c => AccountPainter.ChatMark(c, 96)),

            new(ArtNames.Window, 192, 192, c => PanelPainter.Window(c, 192), Border: new Vector4(64, 60, 64, 72)),
            new(ArtNames.Inset, 96, 96, c => PanelPainter.Inset(c, 96), Border: new Vector4(32, 32, 32, 32)),
            new(ArtNames.Header, 480, 140, c => RibbonPainter.Ribbon(c, new SKRect(78, 36, 402, 112), 10, ArtPalette.CashRed)),
            new(ArtNames.Close, 72, 72, c => ButtonPainter.Close(c, 72)),
            new(ArtNames.LightRays, 384, 384, c => EffectPainter.LightRays(c, 384)),
        };

        (ButtonColour Colour, Ramp Ramp)[] buttons =
            [(ButtonColour.Red, ArtPalette.CashRed), (ButtonColour.Gold, ArtPalette.Gold), (ButtonColour.Green, ArtPalette.Grass), (ButtonColour.Blue, ArtPalette.Sky)];
        // Makes one sprite for each pair of colour and state, so a new ButtonState value gets its
        // pictures here without further change. Aliases relies on the green, gold and red normal
        // buttons and the disabled gold one coming out of this loop.
        foreach (var (colour, ramp) in buttons)
        foreach (var state in Enum.GetValues<ButtonState>())
        {
            // The delegate can use ramp and state directly because foreach gives each pass its own
            // variables, unlike the for loops further down.
            specs.Add(new SpriteSpec(ArtNames.Button(colour, state), ButtonPainter.Width, ButtonPainter.Height,
                c => ButtonPainter.Paint(c, ramp, state), Border: new Vector4(46, 40, 46, 48)));
        }

        specs.AddRange(DayBoxArt.Specs());
        specs.Add(new SpriteSpec(ArtNames.TitleDay, 420, 120, c => RibbonPainter.Ribbon(c, new SKRect(68, 30, 352, 96), 8, ArtPalette.Sky)));
        specs.Add(new SpriteSpec(ArtNames.TitlePass, 420, 120, c => RibbonPainter.Ribbon(c, new SKRect(68, 30, 352, 96), 8, ArtPalette.Orange)));
        for (var frame = 1; frame <= 2; frame++)
        {
            // A for loop has one variable for all its passes. Without this copy both delegates
            // would read frame after the loop has ended and paint frame 3.
            var f = frame;
            specs.Add(new SpriteSpec(ArtNames.LotteryLight(f), 384, 384, c => CollectionPainter.LotteryLights(c, 384, f)));
        }
        // These painters take only a canvas and measure from the same constants as the sprite, so
        // the method itself serves as the delegate and no size is repeated.
        specs.Add(new SpriteSpec(ArtNames.LotteryWheel, LotteryPainter.WheelSize, LotteryPainter.WheelSize, LotteryPainter.Wheel));
        specs.Add(new SpriteSpec(ArtNames.LotteryPointer, LotteryPainter.PointerWidth, LotteryPainter.PointerHeight, LotteryPainter.Pointer));

        Ramp[] avatarColours = [ArtPalette.Red, ArtPalette.Blue, ArtPalette.Yellow, ArtPalette.Purple, ArtPalette.Green, ArtPalette.Orange, ArtPalette.Sky, ArtPalette.CashRed];
        var faces = Enum.GetValues<CubeFace>();
        for (var n = 1; n <= ArtNames.AvatarCount; n++)
        {
            // Numbering starts at 1, hence n - 1. Colours wrap after eight, so avatar 9 is red
            // again, and avatars beyond the list still get a picture.
            var ramp = avatarColours[(n - 1) % avatarColours.Length];
            // Faces wrap by their own count, independently of the colours. Both variables are
            // declared inside the loop, so each delegate keeps its own pair.
            var face = faces[(n - 1) % faces.Length];
            specs.Add(new SpriteSpec(ArtNames.PlayerAvatar(n), 96, 96, c => CollectionPainter.Avatar(c, 96, ramp, face)));
        }

        // Icons 0 and 1 are the packet and the ingot; the loop below continues from 2, so the
        // cards must not start any lower.
        specs.Add(new SpriteSpec(ArtNames.CollectionIcon(0), 128, 128, c => MoneyPainter.RedPacket(c, new SKRect(22, 6, 106, 122))));
        specs.Add(new SpriteSpec(ArtNames.CollectionIcon(1), 128, 128, c => MoneyPainter.Ingot(c, new SKRect(6, 20, 122, 108))));
        (Ramp Ramp, ChipSymbol Symbol)[] cards =
        [
            (ArtPalette.CashRed, ChipSymbol.Coin), (ArtPalette.Grass, ChipSymbol.Ingot), (ArtPalette.Purple, ChipSymbol.Peach),
            (ArtPalette.Red, ChipSymbol.Heart), (ArtPalette.Gold, ChipSymbol.Star), (ArtPalette.Sky, ChipSymbol.Fish),
        ];
        for (var n = 2; n < ArtNames.CollectionIconCount; n++)
        {
            // Subtracting 2 skips the two money icons: n = 2 takes the coin card, n = 7 the fish,
            // and n = 8 starts again at the coin.
            var (ramp, symbol) = cards[(n - 2) % cards.Length];
            specs.Add(new SpriteSpec(ArtNames.CollectionIcon(n), 128, 128, c => CollectionPainter.ChipCard(c, 128, ramp, symbol)));
        }

        for (var tier = 1; tier <= 4; tier++)
        {
            // Copied for the same reason as the lottery frame: otherwise all four banners would be
            // painted with tier 5.
            var t = tier;
            specs.Add(new SpriteSpec(ArtNames.Praise(t), BannerPainter.PraiseWidth, BannerPainter.PraiseHeight, c => BannerPainter.Praise(c, t)));
        }
        specs.AddRange(GatherWheelPainter.Specs());
        specs.AddRange(WithdrawPainter.Specs());
        return specs;
    }

    /// <summary>Pictures the game also looks up under a second name; they share the first one's pixels.</summary>
    public static (string Alias, string Of)[] Aliases() =>
    [
        (ArtNames.RowGo, ArtNames.Button(ButtonColour.Green, ButtonState.Normal)),
        (ArtNames.RowClaim, ArtNames.Button(ButtonColour.Gold, ButtonState.Normal)),
        (ArtNames.RowClaimed, ArtNames.Button(ButtonColour.Gold, ButtonState.Disabled)),
        (ArtNames.RowEarn, ArtNames.Button(ButtonColour.Red, ButtonState.Normal)),
    ];

    /// <summary>
    /// Builds a stretchable capsule, passing the same width and height to the sprite and its
    /// painter so that the two cannot differ.
    /// </summary>
    private static SpriteSpec Pill(string name, int width, int height, PillStyle style)
    {
        // The side borders are half the height, enough to keep the round ends unstretched. The
        // other two are 2 pixels less, which leaves a 4-pixel strip to stretch: height 52 gives 26
        // and 24, and 52 - 48 = 4. Without the 2 that strip would vanish.
        var cap = height / 2f;
        return new SpriteSpec(name, width, height, c => PanelPainter.Pill(c, width, height, style), Border: new Vector4(cap, cap - 2, cap, cap - 2));
    }
}
