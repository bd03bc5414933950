namespace Brisvane.Game;

/// <summary>The game's colours and text styles.</summary>
public static class Theme
{
    public static readonly Vector2 ScreenSize = new(750, 1334);

    public static readonly Color Night = Color.Hex(0x141B36);
    public static readonly Color Surround = Color.Hex(0x090D1F);
    public static readonly Color NightPanel = Color.Hex(0x1D2A4D);
    public static readonly Color Dimmer = Color.Hex(0x080C1E, 0.72f);
    public static readonly Color DeepDimmer = Dimmer.WithAlpha(0.93f);
    public static readonly Color Vacant = Color.Hex(0x6874A0);
    public static readonly Color Paper = Color.Hex(0xFAF3E2);
    public static readonly Color Ink = Color.Hex(0x2B2A33);
    public static readonly Color FadedInk = Color.Hex(0x756A58);
    public static readonly Color Cream = Color.Hex(0xFFF4D8);
    public static readonly Color Mist = Color.Hex(0xA4B3CF);
    public static readonly Color GoldLine = Color.Hex(0xE2BE72);
    public static readonly Color GoldText = Color.Hex(0xFBE9B4);
    public static readonly Color DarkGold = Color.Hex(0xA67C3A);
    public static readonly Color Vermilion = Color.Hex(0xB5402F);
    public static readonly Color Jade = Color.Hex(0x3F8F86);
    public static readonly Color Gain = Color.Hex(0x1E6E15);
    public static readonly Color Loss = Color.Hex(0x8E1E33);

    // On paper.
    public static readonly TextStyle Body = new(28, Ink);
    public static readonly TextStyle Prose = Body with { Align = Anchor.TopLeft };
    public static readonly TextStyle Heading = new(32, Ink, Bold: true);
    public static readonly TextStyle Note = new(22, FadedInk);

    // On night.
    public static readonly TextStyle Light = new(28, Cream);
    public static readonly TextStyle Gold = new(28, GoldText);
    public static readonly TextStyle Title = new(36, GoldText, Bold: true);
    public static readonly TextStyle Caption = new(22, GoldText);
    public static readonly TextStyle Quiet = new(22, Mist);
    public static readonly TextStyle Action = new(30, Cream, Bold: true);

    /// <summary>For a count or a mark that has to sit on a picture.</summary>
    public static readonly TextStyle Outlined = new(24, Cream, Bold: true) { Outline = 2.5f };

    /// <summary>The number in a cell's lower right corner.</summary>
    public static readonly TextStyle Count = Outlined.Right with { Size = 22, Outline = 3.5f };

    static readonly Color[] Qualities =
    [
        Color.Hex(0xE9E4D6),
        Color.Hex(0x6CC07A),
        Color.Hex(0x5AA9E6),
        Color.Hex(0xB57BE8),
        Color.Hex(0xF0604D),
    ];

    /// <summary>White, green, blue, purple and red for the qualities 1 to 5.</summary>
    public static Color Quality(int quality) => Qualities[Math.Clamp(quality, 1, Qualities.Length) - 1];
}

public sealed record TextStyle(float Size, Color Color, bool Bold = false)
{
    public Vector2 Align { get; init; } = Anchor.Centre;
    public float Outline { get; init; }
    public float LineHeight { get; init; } = 1.45f;

    public TextStyle Left => this with { Align = Anchor.Left };
    public TextStyle Right => this with { Align = Anchor.Right };
}

/// <summary>Gaps, in steps of 8.</summary>
public static class Space
{
    public const float S = 8;
    public const float M = 16;
    public const float L = 24;
    public const float XL = 32;
    public const float Margin = 36;

    /// <summary>The strip at the foot of the screen that the banner takes; screens that show it keep their controls above.</summary>
    public const float Banner = 44;
}

/// <summary>The sorting orders of what lies over the screens, which are all 0.</summary>
public static class Layer
{
    public const int Guide = 10;
    public const int Curtain = 20;
    public const int StoreWindow = 30;
    public const int Dialog = 40;
    public const int Banner = 50;
    public const int Login = 55;
    public const int Toast = 60;
    public const int Video = 70;
}
