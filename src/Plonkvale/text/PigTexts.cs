namespace Plonkvale.Text;

/// <summary>The texts of <c>Pig</c>: the result titles of <see cref="LevelResultTexts"/>.</summary>
public sealed class PigTexts : LevelResultTexts
{
    private PigTexts()
    {
    }
}
