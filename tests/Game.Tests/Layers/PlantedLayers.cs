// A small compiled fixture for the layer check: a lower folder ("Kit") that reaches a higher one ("Pieces") in the
// ways the check must see, and a higher folder using the lower one as allowed.
namespace Bistro.Tests.Layers.Planted.Pieces
{
    public sealed class Piece
    {
        public static Piece Create() => new();
        public int Count => 1;
    }

    public sealed class Board
    {
        public int Uses() => new Kit.Helper().Size;
    }

    public sealed class PieceLost : Exception;

    public interface IPiece;
}

namespace Bistro.Tests.Layers.Planted.Kit
{
    public sealed class Helper
    {
        public int Size => 2;
    }

    /// <summary>Names the higher folder's type only through <c>var</c>: no field, signature or cast shows it.</summary>
    public sealed class ThroughVar
    {
        public int Count()
        {
            var piece = Pieces.Piece.Create();
            return piece.Count;
        }
    }

    public sealed class ThroughTypeArgument
    {
        public int Count() => new List<Pieces.Piece>().Count;
    }

    public sealed class ThroughConstraint<T> where T : Pieces.IPiece;

    [AttributeUsage(AttributeTargets.All)]
    public sealed class NamesAType(Type named) : Attribute
    {
        public Type Named { get; } = named;
    }

    public sealed class ThroughAttributeArgument
    {
        [NamesAType(typeof(Pieces.Piece))]
        public int Field;
    }

    public sealed class ThroughCatch
    {
        public static bool Caught(Action act)
        {
            try { act(); }
            catch (Pieces.PieceLost) { return true; }
            return false;
        }
    }
}
