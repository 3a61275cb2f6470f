/*
 * Checks that rooms belong to places in blocks of ten counted from 1, so 010 is still in the house
 * and 011 is in the harbour, while number 000, a folder without a number and a path outside the
 * rooms give null.
 */
namespace KavrinGames.Lumetra2.Tests.Other;

public class MapLocationsTests
{
    [Theory]
    [InlineData("rooms/001/art.svg", "house")]
    [InlineData("rooms/010/room.yaml", "house")]
    [InlineData("rooms/011/art.svg", "harbour")]
    [InlineData("rooms/080/art.svg", "lighthouse")]
    [InlineData("rooms/000/art.svg", null)]
    [InlineData("rooms/x/art.svg", null)]
    [InlineData("interface/menus.svg", null)]
    public void A_room_s_file_belongs_to_the_place_of_its_tens(string path, string? place) =>
        Assert.Equal(place, MapLocations.OfRoom(path));
}
