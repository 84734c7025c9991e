using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Ui.Art;

/// <summary>
/// The resource names of the game's sprites (paths under "Sprites/&lt;set&gt;/" without extension),
/// so code, tests and the art baker spell them one way. Sprites that stand for an id are named by
/// the enum member ("Friends/Panda"); the rest are constants grouped by where they are used. The
/// names made from gameplay's ids (ingredients, friends, landscapes) are on <c>GameplaySprites</c>,
/// beside those ids.
/// </summary>
public static class SpriteNames
{
    public const string IngridientsFolder = "Ingridients";
    public const string PizzasFolder = "Pizzas";
    public const string FriendsFolder = "Friends";

    public static string Pizza(PizzaId id) => $"{PizzasFolder}/{id}";

    /// <summary>Kitchen levels: dough, sauce, baking, tools and utensils.</summary>
    public static class Kitchen
    {
        public const string Background = "Kitchen/Background";
        public const string PizzaBaseRaw = "Kitchen/PizzaBaseRaw";
        public const string PizzaBaseBaked = "Kitchen/PizzaBaseBaked";
        /// <summary>The crust ring alone (transparent middle), to layer over sauce and toppings.</summary>
        public const string CrustRaw = "Kitchen/CrustRaw";
        public const string CrustBaked = "Kitchen/CrustBaked";
        public const string DoughBall = "Kitchen/DoughBall";
        public const string SauceTomato = "Kitchen/SauceTomato";
        public const string SauceCream = "Kitchen/SauceCream";
        public const string SauceTomatoCream = "Kitchen/SauceTomatoCream";
        public const string CheeseLayer = "Kitchen/CheeseLayer";
        /// <summary>The fir-tree pizza's base, sauces and cheese, each the size of its round one.</summary>
        public const string TreeBaseRaw = "Kitchen/TreeBaseRaw";
        public const string TreeBaseBaked = "Kitchen/TreeBaseBaked";
        public const string TreeSauceTomato = "Kitchen/TreeSauceTomato";
        public const string TreeSauceCream = "Kitchen/TreeSauceCream";
        public const string TreeSauceTomatoCream = "Kitchen/TreeSauceTomatoCream";
        public const string TreeCheeseLayer = "Kitchen/TreeCheeseLayer";
        public const string SalamiSlice = "Kitchen/SalamiSlice";
        public const string HamSlice = "Kitchen/HamSlice";
        /// <summary>The whole bowl; <see cref="BowlFront"/> is its front wall alone, drawn over what is in it.</summary>
        public const string Bowl = "Kitchen/Bowl";
        public const string BowlFront = "Kitchen/BowlFront";
        public const string Pan = "Kitchen/Pan";
        public const string Oven = "Kitchen/Oven";
        public const string PizzaBox = "Kitchen/PizzaBox";
        public const string RollingPin = "Kitchen/RollingPin";
        public const string Knife = "Kitchen/Knife";
        public const string Spoon = "Kitchen/Spoon";
        public const string Whisk = "Kitchen/Whisk";
        public const string PizzaCutter = "Kitchen/PizzaCutter";
        public const string Spatula = "Kitchen/Spatula";
        /// <summary>
        /// A pail seen from the front (256x256 at 1x); <see cref="BucketFront"/> is its front alone, drawn over
        /// what lies in it. Its opening is an oval centred <see cref="BucketOpeningY"/> px from the top,
        /// <see cref="BucketOpeningHalfWidth"/> px to each side of the middle.
        /// </summary>
        public const string Bucket = "Kitchen/Bucket";
        public const string BucketFront = "Kitchen/BucketFront";
        public const float BucketOpeningY = 92f;
        public const float BucketOpeningHalfWidth = 104f;
        /// <summary>A wooden table top strip, 1200x200 at 1x: wide enough for 2.17:1, its top surface the upper 146 px.</summary>
        public const string Table = "Kitchen/Table";
        public const float TableTopHeight = 146f;
        /// <summary>
        /// The ingredient scanner's body, 400x320 at 1x. Its screen is the rectangle from
        /// (<see cref="DeviceScreenX"/>, <see cref="DeviceScreenY"/>), 1x px from the top-left, of
        /// <see cref="DeviceScreenWidth"/> by <see cref="DeviceScreenHeight"/>.
        /// </summary>
        public const string Device = "Kitchen/Device";
        public const float DeviceScreenX = 44f;
        public const float DeviceScreenY = 64f;
        public const float DeviceScreenWidth = 312f;
        public const float DeviceScreenHeight = 180f;

        // The preparation steps' props: an egg that breaks into two shells and a dropping yolk, the
        // scissors' two blades (each 256x128 at 1x, turning about the picture's middle), sachets
        // baked large (they are cut open close up) with the strip a cut takes off, the swipe arrow,
        // and the oil bottle with its cap apart.
        public const string Egg = "Kitchen/Egg";
        public const string EggShellLeft = "Kitchen/EggShellLeft";
        public const string EggShellRight = "Kitchen/EggShellRight";
        public const string EggYolk = "Kitchen/EggYolk";
        public const string ScissorsBackBlade = "Kitchen/ScissorsBackBlade";
        public const string ScissorsFrontBlade = "Kitchen/ScissorsFrontBlade";
        public const string YeastPack = "Kitchen/YeastPack";
        public const string BakingPowderPack = "Kitchen/BakingPowderPack";
        public const string SaltPack = "Kitchen/SaltPack";
        public const string PackStrip = "Kitchen/PackStrip";
        public const string CutArrow = "Kitchen/CutArrow";
        public const string OilBottle = "Kitchen/OilBottle";
        public const string OilBottleCap = "Kitchen/OilBottleCap";
        // The jar with its screw lid apart, the can with its lid apart and the opener, and a squeeze
        // bottle from full to empty (one picture per portion left).
        public const string Jar = "Kitchen/Jar";
        public const string JarLid = "Kitchen/JarLid";
        public const string Can = "Kitchen/Can";
        public const string CanLid = "Kitchen/CanLid";
        public const string CanOpener = "Kitchen/CanOpener";
        // The stove's flame and the knob that lights it.
        public const string Flame = "Kitchen/Flame";
        public const string FireButton = "Kitchen/FireButton";
        public static readonly IReadOnlyList<string> SqueezeStages =
            ["Kitchen/Squeeze0", "Kitchen/Squeeze1", "Kitchen/Squeeze2", "Kitchen/Squeeze3"];

        public static readonly IReadOnlyList<string> All =
        [
            Background, PizzaBaseRaw, PizzaBaseBaked, CrustRaw, CrustBaked, DoughBall, SauceTomato, SauceCream,
            SauceTomatoCream, CheeseLayer, TreeBaseRaw, TreeBaseBaked, TreeSauceTomato, TreeSauceCream, TreeSauceTomatoCream,
            TreeCheeseLayer, SalamiSlice, HamSlice, Bowl, BowlFront, Pan, Oven, PizzaBox,
            RollingPin, Knife, Spoon, Whisk, PizzaCutter, Spatula, Bucket, BucketFront, Table, Device,
            Egg, EggShellLeft, EggShellRight, EggYolk, ScissorsBackBlade, ScissorsFrontBlade, YeastPack, BakingPowderPack,
            SaltPack, PackStrip, CutArrow, OilBottle, OilBottleCap, Jar, JarLid, Can, CanLid, CanOpener, Flame, FireButton,
            .. SqueezeStages,
        ];
    }

    /// <summary>The harvesting level: the board and its tools, and the parts its steps take the toppings apart into.</summary>
    public static class Harvesting
    {
        public const string Board = "Harvesting/Board";
        public const string Grater = "Harvesting/Grater";
        public const string TrashBox = "Harvesting/TrashBox";
        public const string FishCleaner = "Harvesting/FishCleaner";
        public const string Strawberry = "Harvesting/Strawberry";
        public const string StrawberryTail = "Harvesting/StrawberryTail";
        public const string BasilLeaf = "Harvesting/BasilLeaf";
        public const string ParsleyLeaf = "Harvesting/ParsleyLeaf";
        public const string Stem = "Harvesting/Stem";
        public const string CheeseHeap = "Harvesting/CheeseHeap";
        /// <summary>The light face a slice shows where the knife went through; tinted per ingredient.</summary>
        public const string CutFace = "Harvesting/CutFace";
        public const string GarlicPeel = "Harvesting/GarlicPeel";
        public const string FishScale = "Harvesting/FishScale";
        public const string ShrimpShell = "Harvesting/ShrimpShell";
        public const string PineappleLeft = "Harvesting/PineappleLeft";
        public const string PineappleRight = "Harvesting/PineappleRight";
        public const string LemonLeft = "Harvesting/LemonLeft";
        public const string LemonRight = "Harvesting/LemonRight";

        public static readonly IReadOnlyList<string> All =
        [
            Board, Grater, TrashBox, FishCleaner, Strawberry, StrawberryTail, BasilLeaf, ParsleyLeaf, Stem, CheeseHeap, CutFace,
            GarlicPeel, FishScale, ShrimpShell, PineappleLeft, PineappleRight, LemonLeft, LemonRight,
        ];
    }

    /// <summary>Finding the client and driving there.</summary>
    public static class Delivery
    {
        public const string Scooter = "Delivery/Scooter";
        public const string Van = "Delivery/Van";
        public const string House = "Delivery/House";
        public const string BackgroundsFolder = "Delivery/Backgrounds";
        public const string RoadsFolder = "Delivery/Roads";
        public const string ObstaclesFolder = "Delivery/Obstacles";

        public static readonly IReadOnlyList<string> Fixed = [Scooter, Van, House];
    }

    /// <summary>Buttons, panels and the hint hand. Sliced sprites give their 9-slice border in 1x pixels.</summary>
    public static class Ui
    {
        public const string ButtonPlay = "Ui/ButtonPlay";
        public const string ButtonRound = "Ui/ButtonRound";
        /// <summary>The round button of a picked digit: green, like the play button.</summary>
        public const string ButtonRoundPicked = "Ui/ButtonRoundPicked";
        public const string ButtonSquare = "Ui/ButtonSquare";
        public const string ButtonBack = "Ui/ButtonBack";
        public const string ButtonClose = "Ui/ButtonClose";
        public const string ButtonOk = "Ui/ButtonOk";
        public const string Panel = "Ui/Panel";
        public const string PopupFrame = "Ui/PopupFrame";
        public const string ProgressBarFrame = "Ui/ProgressBarFrame";
        public const string ProgressBarFill = "Ui/ProgressBarFill";
        public const string HintHand = "Ui/HintHand";
        public const string Star = "Ui/Star";
        /// <summary>The star baked large, for the win window's big star (the small one would be scaled past its size).</summary>
        public const string StarBig = "Ui/StarBig";
        public const string Gear = "Ui/Gear";
        public const string SoundOn = "Ui/SoundOn";
        public const string SoundOff = "Ui/SoundOff";
        public const string Lock = "Ui/Lock";

        public const float ButtonSquareBorder = 40f;
        public const float PanelBorder = 40f;
        public const float PopupFrameBorder = 72f;
        public const float ProgressBarFrameBorder = 32f;
        public const float ProgressBarFillBorder = 24f;

        public static readonly IReadOnlyList<string> All =
        [
            ButtonPlay, ButtonRound, ButtonRoundPicked, ButtonSquare, ButtonBack, ButtonClose, ButtonOk, Panel, PopupFrame,
            ProgressBarFrame, ProgressBarFill, HintHand, Star, StarBig, Gear, SoundOn, SoundOff, Lock,
        ];
    }

    /// <summary>The heroine, her companion and the small parts of every character rig.</summary>
    public static class Characters
    {
        public const string Zurla = "Characters/Zurla";
        public const string Grolm = "Characters/Grolm";
        /// <summary>A soft oval under whatever stands or hops.</summary>
        public const string Shadow = "Characters/Shadow";
        public const string Sparkle = "Characters/Sparkle";
        public const string WavingHand = "Characters/WavingHand";

        public static readonly IReadOnlyList<string> All = [Zurla, Grolm, Shadow, Sparkle, WavingHand];
    }

    /// <summary>The mini-game mechanics and their demonstrations.</summary>
    public static class Games
    {
        /// <summary>The painting the brush uncovers: a round picture in a 16:9 sheet (640x360 at 1x).</summary>
        public const string PaintCanvas = "Games/PaintCanvas";
        /// <summary>A clean sheet of the same size: the board under the painting, and the eraser that wipes it.</summary>
        public const string PaintEraser = "Games/PaintEraser";
        public const string PaintBrush = "Games/PaintBrush";
        /// <summary>A dot of the connect-the-dots figure.</summary>
        public const string Dot = "Games/Dot";
        /// <summary>The line from one dot to the next: a round-ended bar, sliced along its length.</summary>
        public const string DotLine = "Games/DotLine";
        public const string FigureStar = "Games/FigureStar";
        /// <summary>The figure to colour: its imprint (grey fill), its outline, and the picture the colour shows through.</summary>
        public const string FigureImprint = "Games/FigureImprint";
        public const string FigureOutline = "Games/FigureOutline";
        public const string FigureShape = "Games/FigureShape";
        public const string Watermelon = "Games/Watermelon";
        public const string WatermelonLeft = "Games/WatermelonLeft";
        public const string WatermelonRight = "Games/WatermelonRight";
        public const string Orange = "Games/Orange";
        public const string OrangeLeft = "Games/OrangeLeft";
        public const string OrangeRight = "Games/OrangeRight";
        public const string Apple = "Games/Apple";
        public const string AppleLeft = "Games/AppleLeft";
        public const string AppleRight = "Games/AppleRight";

        /// <summary>The ten kinds of the match-2 board, in kind order, and the tile each stands on.</summary>
        public static readonly IReadOnlyList<string> Match2Kinds =
        [
            "Games/Match2Apple", "Games/Match2Strawberry", "Games/Match2Grapes", "Games/Match2Banana", "Games/Match2Cherries",
            "Games/Match2Lemon", "Games/Match2Peach", "Games/Match2Kiwi", "Games/Match2Pineapple", "Games/Match2Blueberries",
        ];
        public const string Match2Tile = "Games/Match2Tile";
        /// <summary>The balloons of bubble burst: one per kind.</summary>
        public static readonly IReadOnlyList<string> Balloons = ["Games/BalloonRed", "Games/BalloonBlue", "Games/BalloonYellow"];
        /// <summary>The speech bubble objects are offered in, and the marking of a free slot.</summary>
        public const string SpeechBubble = "Games/SpeechBubble";
        public const string SlotOutline = "Games/SlotOutline";

        public static readonly IReadOnlyList<string> All =
        [
            PaintCanvas, PaintEraser, PaintBrush, Dot, DotLine, FigureStar, FigureImprint, FigureOutline, FigureShape,
            Watermelon, WatermelonLeft, WatermelonRight, Orange, OrangeLeft, OrangeRight, Apple, AppleLeft, AppleRight,
            .. Match2Kinds, Match2Tile, .. Balloons, SpeechBubble, SlotOutline,
        ];
    }

    /// <summary>Round icon faces of the popups: sound switches, the language globe, the video and no-signal pictures.</summary>
    public static class PopupIcons
    {
        public const string Prefix = "Ui/Icon";
        public const string MusicOn = Prefix + "MusicOn";
        public const string MusicOff = Prefix + "MusicOff";
        public const string SoundsOn = Prefix + "SoundsOn";
        public const string SoundsOff = Prefix + "SoundsOff";
        public const string VoiceOn = Prefix + "VoiceOn";
        public const string VoiceOff = Prefix + "VoiceOff";
        public const string VibrationOn = Prefix + "VibrationOn";
        public const string VibrationOff = Prefix + "VibrationOff";
        public const string Languages = Prefix + "Languages";
        public const string Video = Prefix + "Video";
        public const string NoSignal = Prefix + "NoSignal";

        public static readonly IReadOnlyList<string> All =
            [MusicOn, MusicOff, SoundsOn, SoundsOff, VoiceOn, VoiceOff, VibrationOn, VibrationOff, Languages, Video, NoSignal];
    }

    /// <summary>The main menu: its background, the carousel cards with their badges and new-pizza marker, the parents' tablet.</summary>
    public static class Menu
    {
        /// <summary>The title and selection pages' landscape, 960x540 at 1x.</summary>
        public const string Background = "Menu/Background";
        public const string CardFrame = "Menu/CardFrame";
        /// <summary>A soft round glow behind a card's picture.</summary>
        public const string BadgeOutline = "Menu/BadgeOutline";
        /// <summary>The burst sticker of the pizza unlocked last.</summary>
        public const string NewMarker = "Menu/NewMarker";
        public const string Tablet = "Menu/Tablet";
        /// <summary>The tablet opened: wider, its screen empty for the switches; 640x400 at 1x. The screen is
        /// (<see cref="TabletOpenScreenX"/>, <see cref="TabletOpenScreenY"/>) from the top-left, <see cref="TabletOpenScreenWidth"/> by <see cref="TabletOpenScreenHeight"/>.</summary>
        public const string TabletOpen = "Menu/TabletOpen";
        public const float TabletOpenScreenX = 34f, TabletOpenScreenY = 30f, TabletOpenScreenWidth = 540f, TabletOpenScreenHeight = 332f;

        public const float CardFrameBorder = 56f;

        public static readonly IReadOnlyList<string> All = [Background, CardFrame, BadgeOutline, NewMarker, Tablet, TabletOpen];
    }
}
