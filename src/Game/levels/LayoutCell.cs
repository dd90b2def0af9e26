namespace Quillot.Game;

/// <summary>One board cell read from a layout token: top and under tile with their angles, and train 1's delivery code.</summary>
internal readonly record struct LayoutCell(int Top, float TopAngle, int Under, float UnderAngle, int Delivery);
