namespace Game.VideoCompany;

// Office amenities: the controller's side of the four amenities.
public partial class CompanyVideoGameControl
{
}
