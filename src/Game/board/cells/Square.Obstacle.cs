using static Quillamander.Game.Gval;

namespace Quillamander.Game;

public partial class Square
{
    /// <summary>One layer on a cell. A large hidden object is one record shared by the two cells that it covers.</summary>
    [Serializable]
    public sealed class Obstacle(SquareType squareType, int durability, SpriteView? spr)
    {
        public SquareType squareType = squareType;

        /// <summary>The hits that the layer survives; it also picks the picture.</summary>
        public int durability = durability;
        public RewardType rewardType;
        public double rewardAmount;

        [NonSerialized] public SpriteView? spr = spr;
        [NonSerialized] public List<Square> occupiedSquares = [];

        /// <summary>Plays one of the <see cref="LayerClips"/> on the layer's picture.</summary>
        public void Play(string clip) => spr.IfAlive()?.Node.Require<ClipPlayer>().Restart(clip);

        public void ShowDurability() => spr.IfAlive()?.Sprite = Config.GetObstacleSprite(squareType, durability);
    }
}
