using Tapzolo.Engine;
using Tapzolo.Game.Board.Rules;

namespace Tapzolo.Game.Board;

/// <summary>One entry of the board's template table: the colour and the factory that builds a cube of it.</summary>
public readonly record struct CubeTemplate(CubeType type, Func<GameObject> template);
