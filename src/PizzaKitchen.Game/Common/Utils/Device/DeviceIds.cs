namespace PizzaKitchen.Game.Common.Utils.Device;

// Member names are written as text (logs, JSON): spell them exactly.

/// <summary>Phone or tablet: a tablet's screen diagonal exceeds 6.9 inches.</summary>
public enum DeviceType
{
    none = 0,
    phone = 1,
    tablet = 2,
}

/// <summary>The screen shapes the layouts are made for; long side divided by short side.</summary>
public enum DeviceAspectRatio
{
    none = 0,
    ratio_4x3 = 1,
    ratio_3x2 = 2,
    ratio_16x10 = 3,
    ratio_16x9 = 4,
    ratio_2x1 = 5,
    ratio_217x100 = 6,
}

/// <summary>How the screen is held; the values are those the phones report.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}
