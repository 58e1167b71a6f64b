// The companions' and the gems' records name their grade as these; it is the one grade of every record.
global using GemStoneGrade = Kestrune.Game.Items.Records.ItemGrade;
global using PetGrade = Kestrune.Game.Items.Records.ItemGrade;
