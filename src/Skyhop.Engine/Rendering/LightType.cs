/*
 * Separates the kinds of Light; the zero value is Directional, yet a new Light starts as Point.
 */
namespace Skyhop.Engine;

public enum LightType { Directional, Point, Spot }
