public partial class StageObstacle
{
    /// <summary>The record of an obstacle or an enemy.</summary>
    public sealed class ExData : Data
    {
        public ExData(
            int id, int parent, string type, string templateName, string path, Vector3 pos, Vector3 scale, Vector3 moveTargetPos)
            : base(id, parent, type, templateName, path, pos, scale) => MoveTargetPos = moveTargetPos;

        public ExData(string text) : base(text) => MoveTargetPos = MapText.Fields(text)[7].ToVector3();

        /// <summary>Where the obstacle heads once it is set going; zero for one that never moves.</summary>
        public Vector3 MoveTargetPos { get; set; }

        public override string ToString() => $"{base.ToString()}&{MapText.Of(MoveTargetPos)}";
    }
}
