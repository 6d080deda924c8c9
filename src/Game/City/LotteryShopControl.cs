namespace Game.City;
