public sealed partial class MoveTrigger
{
    /// <summary>Whether an obstacle keeps going past its target or patrols back and forth.</summary>
    public enum eMoveType { infinity, loop }

    /// <summary>The record of a move trigger: how the obstacle named by its parent id is to move.</summary>
    public sealed class ExData : Data
    {
        public ExData(
            int id, int parent, string type, string templateName, string path, Vector3 pos, Vector3 scale,
            float speed, float delay, eMoveType moveType)
            : base(id, parent, type, templateName, path, pos, scale) => (Speed, Delay, MoveType) = (speed, delay, moveType);

        public ExData(string text) : base(text)
        {
            var f = MapText.Fields(text);
            (Speed, Delay, MoveType) = (MapText.Float(f[7]), MapText.Float(f[8]), (eMoveType)MapText.Int(f[9]));
        }

        /// <summary>World units a second.</summary>
        public float Speed { get; set; }

        /// <summary>Seconds between the trigger and the start of the move.</summary>
        public float Delay { get; set; }

        public eMoveType MoveType { get; set; }

        public override string ToString() =>
            string.Join('&', base.ToString(), MapText.Of(Speed), MapText.Of(Delay), MapText.Of((int)MoveType));
    }
}
