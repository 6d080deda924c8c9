namespace Game.VideoCompany;

// The boss PC: the controller's side of its boards.
public partial class CompanyVideoGameControl
{
}
