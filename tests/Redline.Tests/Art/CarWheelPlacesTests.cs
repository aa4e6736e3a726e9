namespace Redline.Tests.Art;

/// The race lays a turning wheel over each car's own wheels, from a table of the scenes' own.
public sealed class CarWheelPlacesTests
{
    [Fact]
    public void The_scenes_put_each_cars_wheels_where_its_picture_draws_them()
    {
        var designs = Redline.Art.Vehicles.CarDesigns.All;
        Assert.Equal(designs.Length, Redline.Scenes.CarWheels.All.Length);
        for (var i = 0; i < designs.Length; i++)
            Assert.Equal((designs[i].RearX, designs[i].FrontX, designs[i].R), Redline.Scenes.CarWheels.All[i]);
    }
}
