namespace tvl.UI;

/// <summary>A line that fills as the computer goes through its units, so that a turn spent in the fog does not look stalled.</summary>
public sealed class ComputerProgress : Component, IEveryFrame
{
    readonly Image done;

    public ComputerProgress(INode banner) : base(banner.Group("progress", 0, 0).Pin(Anchors.Bottom, 0, 10))
    {
        this.Gauge(226, out done, 6);
        done.Color = Theme.Brass;
    }

    public void OnFrame()
    {
        List<PiecesLogic> pieces = PieceManager.mInstance.mPiecedata;
        (int played, int all) = (0, 0);
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].IsFriendly || !pieces[i].canBattleAble())
                continue;
            all++;
            if (i <= Global.m_curPiecesAiIdx)
                played++;
        }
        done.Fill = played / (float)Math.Max(all, 1);
    }
}
