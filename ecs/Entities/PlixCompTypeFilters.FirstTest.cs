namespace Plix.Entities;

internal sealed partial class PlixCompTypeFilters
{
    /// <summary>A core's included types on its first mask word: an entity without them all cannot be a member.</summary>
    private readonly struct FirstTest
    {
        private readonly int _word;
        private readonly ulong _inc;

        public FirstTest(int word, ulong inc)
        {
            _word = word;
            _inc = inc;
        }

        public bool Passes(ulong[] masks, int start) => (masks[start + _word] & _inc) == _inc;

        /// <summary>As <see cref="Passes"/>, counting the given type's bit as still set.</summary>
        public bool PassesWith(ulong[] masks, int start, int word, ulong bit)
        {
            ulong mask = masks[start + _word];
            if (_word == word)
            {
                mask |= bit;
            }
            return (mask & _inc) == _inc;
        }
    }
}
