namespace Voidwright.Game;

/// <summary>A place in a ship, with the room that it lies in.</summary>
public sealed class Point(double x, double y) : PersistanceObject
{
    public Point()
        : this(0, 0) { }

    public double X { get; set; } = x;
    public double Y { get; set; } = y;
    public int RoomId { get; set; }

    /// <summary>The direction from the first point to the second, in degrees.</summary>
    public static double GetAngleOfLineBetweenTwoPoints(Point p1, Point p2) =>
        GetRadianOfLineBetweenTwoPoints(p1, p2) * (180 / Math.PI);

    public static double GetRadianOfLineBetweenTwoPoints(Point p1, Point p2) => Math.Atan2(p2.Y - p1.Y, p2.X - p1.X);
}
