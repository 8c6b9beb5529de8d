namespace Barricade.Engine.Rendering;

/// <summary>
/// A component the world's renderer draws (a picture or a line). The engine keeps these in a list
/// of their own (<c>GameEngine.ComponentsOf</c>), so a frame's drawing finds them without walking
/// every other component of a crowd.
/// </summary>
public interface IDrawnInWorld;
