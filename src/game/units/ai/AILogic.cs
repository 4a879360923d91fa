namespace tvl;

/// <summary>Drives the computer's phase: one piece at a time, first the player's computer-played ones, then the acting camp's.</summary>
public sealed class AILogic(SceneObject owner) : Component(owner), IEveryFrame
{
    /// <summary>The pause between two units.</summary>
    const float m_excuteDelta = 0.5f;

    /// <summary>Scripted events are playing, and the computer waits for them.</summary>
    public static bool m_isEventTrigger;

    /// <summary>The player's computer-played pieces that have yet to act.</summary>
    readonly List<PiecesLogic> m_PlayerAiDatas = [];

    PiecesLogic? m_curPl;
    float m_waiteTime = m_excuteDelta;
    bool isPhaseUnderWay;

    public void OnFrame()
    {
        if (!Global.m_isAiContral || m_isEventTrigger || !Global.m_curPiecesAiIsEnding)
            return;
        if (Global.mBoardLogic is not { IsDecided: false, IsFighting: false } board)
            return;
        m_waiteTime = Global.m_skipAIEft ? m_excuteDelta : m_waiteTime + Clock.FrameTime;
        if (m_waiteTime >= m_excuteDelta)
            Step(board);
    }

    void Step(BoardLogic board)
    {
        if (!isPhaseUnderWay)
            board.getPlayerAiPieceLogic(m_PlayerAiDatas);
        isPhaseUnderWay = true;
        // A range left listed would let the player's next tap command the piece.
        m_curPl.OrNull()?.unSelected();
        if (PlayPlayersPiece(board) || PlayActingCampsPiece(board))
            return;
        isPhaseUnderWay = false;
        board.setCountryTurn(board.m_CurrentPlayerCountry);
        board.cheackWin();
    }

    bool PlayPlayersPiece(BoardLogic board)
    {
        m_PlayerAiDatas.RemoveAll(static piece => piece.Tile == null || !piece.canBattleAble());
        if (m_PlayerAiDatas is not [var next, ..])
            return false;
        m_PlayerAiDatas.RemoveAt(0);
        board.UpdateFlags(board.m_CurrentPlayerCountry);
        Play(next);
        return true;
    }

    /// <summary>Goes on through the registry to the next piece with something to do. Every piece passed is spent for this turn.</summary>
    bool PlayActingCampsPiece(BoardLogic board)
    {
        board.UpdateFlags(board.m_CurrentPlayerCountry + 1);
        Spend(m_curPl);
        m_curPl = null;
        while (PieceManager.mInstance.getPieces(++Global.m_curPiecesAiIdx) is { } piece)
        {
            bool isActing = piece.countryCamp == board.m_trunData.m_curRoundCounterCamp && piece.Tile != null;
            if (isActing && piece.canBattleAble() && !piece.m_isMoved && !piece.m_isAttack)
            {
                Play(piece);
                return true;
            }
            Spend(piece);
            if (isActing && piece.canProductAble())
            {
                piece.Production!.excuteProduct();
                return true;
            }
        }
        return false;
    }

    void Play(PiecesLogic piece)
    {
        (m_curPl, m_waiteTime, Global.m_curPiecesAiIsEnding) = (piece, 0, false);
        piece.excuteAi();
    }

    static void Spend(PiecesLogic? piece) => piece?.m_isMoved = piece.m_isAttack = true;
}
