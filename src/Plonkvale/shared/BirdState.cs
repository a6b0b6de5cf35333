/*
 * Tells a bird not yet thrown, the zero default, from a thrown one.
 */
namespace Plonkvale;

public enum BirdState
{
    BeforeThrown = 0,
    Thrown = 1,
}
