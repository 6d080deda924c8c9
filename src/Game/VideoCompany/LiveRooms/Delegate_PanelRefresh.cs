namespace Game.VideoCompany.LiveRooms;

/// <summary>Rebuilds the panel a room panel was opened from (the boss PC's rooms board).</summary>
public delegate void Delegate_PanelRefresh();
