namespace Plix.Entities;

internal sealed partial class PlixFilterCore
{
    /// <summary>The core's test on one word of an entity's component mask: every Inc bit set, no Exc bit set.</summary>
    private readonly struct MaskTerm
    {
        public readonly int Word;
        public readonly ulong Inc;
        public readonly ulong Exc;

        public MaskTerm(int word, ulong inc, ulong exc)
        {
            Word = word;
            Inc = inc;
            Exc = exc;
        }
    }
}
