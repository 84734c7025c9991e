using PizzaKitchen.Game.Gameplay.Kitchen.Serving;

namespace PizzaKitchen.Game.Gameplay.Art;

public static partial class GameplaySprites
{
    /// <summary>The serving level's pictures: the plate, the cutter's parts, the cut marks, the slice masks, the gift and the friends' companions.</summary>
    public static class Serving
    {
        public const string Folder = "Serving";
        public const string Plate = Folder + "/Plate";
        public const string CutterHandle = Folder + "/CutterHandle";
        public const string CutterWheel = Folder + "/CutterWheel";
        public const string CutMark = Folder + "/CutMark";
        public const string GuideLine = Folder + "/GuideLine";
        public const string PizzaSlice = Folder + "/PizzaSlice";
        public const string GiftBox = Folder + "/GiftBox";
        public const string GiftLid = Folder + "/GiftLid";
        public const int SliceCount = 4;

        /// <summary>Slice i's quarter of the pizza's square, white on clear: 0 top left, 1 bottom left, 2 top right, 3 bottom right.</summary>
        public static string SliceMask(int i) => $"{Folder}/SliceMask{i}";

        public static string Companion(Companion companion) => $"{Folder}/Companions/{companion}";

        public static IEnumerable<string> All =>
            new[] { Plate, CutterHandle, CutterWheel, CutMark, GuideLine, PizzaSlice, GiftBox, GiftLid }
                .Concat(Enumerable.Range(0, SliceCount).Select(SliceMask))
                .Concat(Enum.GetValues<Companion>().Select(Companion));
    }
}
