namespace PizzaKitchen.Game.Common.Utils.Extensions;

public static class ArrayExtensions
{
    /// <summary>A new array of <paramref name="length"/> elements copied from <paramref name="index"/> on.</summary>
    public static T[] SubArray<T>(this T[] data, int index, int length)
    {
        var result = new T[length];
        Array.Copy(data, index, result, 0, length);
        return result;
    }
}
