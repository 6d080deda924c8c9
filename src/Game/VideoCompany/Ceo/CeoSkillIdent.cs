namespace Game.VideoCompany.Ceo;

/// <summary>The seven CEO skills; <see cref="Locked"/> marks a locked slot, <see cref="End"/> an empty one.</summary>
public enum CeoSkillIdent
{
    Zhibozhifuzhenjing = 0,
    Dazaolangxingtuandui = 1,
    Renqizhubopeiyangzhinan = 2,
    Wentiliangkaihua = 3,
    Yinshiyumaihuo = 4,
    Dongdeganen = 5,
    Zhichanggaocengliyi = 6,
    Locked = 7,
    End = 8,
}
