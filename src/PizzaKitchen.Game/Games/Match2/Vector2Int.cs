namespace PizzaKitchen.Game.Games.Match2;

/// <summary>A cell position or offset on the board: column and row.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
}
