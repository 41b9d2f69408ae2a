/*
 * Tells which kind a controller parameter is; its default is stored as a float whatever the kind.
 */
namespace Skyhop.Engine;

public enum AnimatorParameterType { Float, Bool, Trigger }
