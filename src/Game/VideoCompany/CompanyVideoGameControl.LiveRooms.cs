namespace Game.VideoCompany;

// Live broadcast rooms: the controller's side of the six rooms.
public partial class CompanyVideoGameControl
{
}
