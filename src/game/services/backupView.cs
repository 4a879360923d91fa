/// <summary>Backs the game up and restores it. The restore is offered until either has once been done on this device.</summary>
public sealed partial class backupView : BaseUI
{
    /// <summary>Never offer the restore.</summary>
    public bool ingrondownload;

    /// <summary>
    /// True only once a restored game has also been written to disk. Advice then reports the
    /// restore ahead of its hints about the buttons, for as long as this screen lives.
    /// </summary>
    bool hasRestored;

    public event Action? exitCallback;

    static FaceBookUtils Social => FaceBookUtils.FaceBookInstance;

    public void keyLogin()
    {
        AudioManager.Click();
        Social.Login();
    }

    public void keyBackUp()
    {
        AudioManager.Click();
        string warning = T(
            "Only one backup is kept, so this one will replace the last. Go ahead?",
            "只能保留一份备份，这次备份将覆盖上一份。是否继续？");
        ncpPanel question = ncpPanel.Question(warning, Upload);
        question.m_panel.Clicked += () => question.Destroy();
    }

    public void keyDownload()
    {
        AudioManager.Click();
        Run(androidMethd.WithProgress(BackupStore.Download(downLoadDataCallBack)));
    }

    public void keyExit()
    {
        AudioManager.Click();
        this.Destroy();
        // Raised after Destroy, so a listener must not count on the screen still being there.
        exitCallback?.Invoke();
    }

    /// <summary>For a host that logs the player in by itself, past the social network's callback.</summary>
    public void GameCenterLogin() => updateBtnActive();

    protected override void OnStart()
    {
        base.OnStart();
        // Paired with the removal in OnDestroy: the social instance is reached statically and can
        // outlive this screen, and a login after closing would otherwise refresh destroyed
        // buttons.
        Social.mLoginCallBack += FaceBookLogin;
        updateBtnActive();
        // Shrunk to nothing so that the window stays unseen during the 0.1 seconds before it pops
        // up.
        m_root.Scale = Vector2.Zero;
        After(0.1f, startWithAction);
    }

    protected override void OnDestroy() => Social.mLoginCallBack -= FaceBookLogin;

    void startWithAction() => m_root.PopUp();

    void FaceBookLogin(string result) => updateBtnActive();

    void updateBtnActive()
    {
        // Needs a login, no earlier backup or restore on this device, and no veto from
        // ingrondownload. A player who is logged in with the key unset and m_isTeachGame false
        // sees Restore alone, in the middle of the column.
        bool restore = Social.isLogin && !Prefs.Has(PlayerData.BackupUsedKey) && !ingrondownload;
        bool backUp = Social.isLogin && PlayerData.m_isTeachGame;
        m_btnlogin.Show(!Social.isLogin);
        m_btndownload.Show(restore);
        m_btnbackup.Show(backUp);
        (m_btndownload.Object.X, m_btnbackup.Object.X) = restore && backUp ? (Column - PairOffset, Column + PairOffset) : (Column, Column);
        advice.Text = Advice(restore, backUp);
    }

    string Advice(bool restore, bool backUp)
    {
        if (!Social.isLogin)
            return T("Log in first. That makes a profile on this computer; no account is needed.", "请先登录。登录只会在本机建立一份档案，无需账号。");
        if (hasRestored)
            return T("Your game has been restored.", "游戏进度已恢复。");
        if (restore)
            return T("Restoring replaces your present game, and can be done once on this computer.", "恢复会覆盖当前进度，且在本机只能进行一次。");
        return backUp
            ? T("A new backup replaces the last one.", "新的备份会覆盖上一份。")
            : T("Finish the first battle, and there will be something to back up.", "完成第一场战斗后即可备份。");
    }

    void Upload()
    {
        AudioManager.Click();
        // Without a record nothing is sent; the failure goes through the same callback, so the
        // player gets the usual toast and the log gets the reason.
        if (BackupRecord.Capture() is { } record)
            Run(androidMethd.WithProgress(BackupStore.Upload(record.ToBytes(), uploadFileCallback)));
        else
            uploadFileCallback(HttpUtils.Failed, null, "the game could not be saved first");
    }

    void uploadFileCallback(int state, byte[]? data, string msg)
    {
        // The state alone is not enough: HttpUtils.uploadFile reports Succeeded for any answer of
        // status 200 and passes on the server's text, so that text must also contain "success", in
        // lower case.
        if (state == HttpUtils.Succeeded && msg.Contains("success"))
        {
            MarkUsed();
            Toast(T("Backup complete.", "数据备份成功。"));
            return;
        }
        Log.Warning("backupfailed->" + msg);
        Toast(T("Backup failed.", "数据备份失败。"));
    }

    void downLoadDataCallBack(int state, byte[]? data, string msg)
    {
        // The state needs no check, because HttpUtils passes null data with each failure.
        // TryRestore is then reached only with a body, and may still reject it.
        if (data == null || !BackupRecord.TryRestore(data))
        {
            Toast(T("Download failed.", "下载数据失败。"));
            return;
        }
        // A restore that could not be written is lost at the next start, so it must stay on offer.
        hasRestored = PlayerData.TrySave();
        // hasRestored is set before MarkUsed, which refreshes the advice and so shows the success
        // text. In the other case the text is written directly, and the next refresh replaces it.
        if (hasRestored)
            MarkUsed();
        else
            advice.Text = T("Your game has been restored, but could not be saved on this computer.", "游戏进度已恢复，但无法保存到本机。");
    }

    void MarkUsed()
    {
        Prefs.Set(PlayerData.BackupUsedKey, 1);
        Prefs.Save();
        updateBtnActive();
    }
}
