// Meshes in sun, shade and haze. Faces are flat, so light and haze are worked out for each vertex, and a pixel only looks up its shadow.
uniform vec3 farScale, farShift;

// From 0 in the middle of a shadow map to 1 at the rim of the circle that it holds.
float outwards(vec3 inMap) {
  vec2 fromCentre = inMap.xy * 2.0 - 1.0;
  return dot(fromCentre, fromCentre);
}

#ifdef VERTEX
layout(location = 0) in vec4 positionAndSway;
layout(location = 1) in vec4 packedNormal;
layout(location = 2) in vec4 color;
layout(location = 4) in mat4 pose; // pose[0].w is 1 for an unlit view.
uniform mat4 toScreen, toNearMap;
uniform vec3 towardsSun, sun, skyLight, groundLight, hazeColor;
uniform vec2 hazeRamp;
uniform float windPhase, shadowOffset;
out vec4 shaded;
out vec3 sunlit;
out vec3 inNearMap;

// A parabola's likeness of a sine with a period of 1, which is far cheaper without a graphics card.
vec2 wave(vec2 phase) {
  vec2 x = fract(phase) * 2.0 - 1.0;
  return 4.0 * x * (1.0 - abs(x));
}

void main() {
  vec3 world = mat3(pose) * positionAndSway.xyz + pose[3].xyz;
  vec3 normal = normalize(mat3(pose) * (packedNormal.xyz * 2.0 - 1.0));
  float lit = 1.0 - pose[0].w;

  // Long gusts roll across the land, with a quicker flutter on top.
  vec2 wind = wave(windPhase * vec2(3.0, 8.0) - world.x * vec2(0.045, 0.19) - world.z * vec2(0.03, -0.23));
  vec2 bend = positionAndSway.w * (wind.x * vec2(0.7, 0.4) + wind.y * vec2(0.15, -0.25));

  // The root lifts faces that the sun only grazes, which keeps the picture bright and its facets distinct.
  float facing = max(dot(normal, towardsSun), 0.0);

  // What the sunlit land throws back keeps the faces that are turned from the sun warm, where they would be grey.
  vec3 ambient = mix(groundLight, skyLight, normal.y * 0.5 + 0.5) + sun * (0.42 * max(-dot(normal.xz, towardsSun.xz), 0.0));
  vec3 inShade = color.rgb * mix(vec3(1.0), ambient, lit);
  vec3 fromSun = color.rgb * sun * (lit * mix(facing, sqrt(facing), 0.5));
  inNearMap = (toNearMap * vec4(world + normal * shadowOffset, 1.0)).xyz;
  gl_Position = toScreen * vec4(world.x + bend.x, world.y, world.z + bend.y, 1.0);

  // Towards the rim of the far map, shadows fade: the sun's light goes over to the part that no shadow takes away.
  float shadowless = clamp(outwards(inNearMap * farScale + farShift) * 2.0 - 1.0, 0.0, 1.0);
  float far = clamp(hazeRamp.x * gl_Position.w + hazeRamp.y, 0.0, 1.0);
  float haze = far * (1.5 - 0.5 * far);
  shaded = vec4(mix(inShade + fromSun * shadowless, hazeColor, haze), 1.0) * color.a;
  sunlit = fromSun * ((1.0 - shadowless) * (1.0 - haze) * color.a);
}
#else
in vec4 shaded;
in vec3 sunlit, inNearMap;
uniform sampler2DArrayShadow shadowMaps;
uniform float shadowTexel;
out vec4 result;

float tap(bool far, vec2 texels) {
  vec4 at = far ? vec4(inNearMap * farScale + farShift, 1.0) : vec4(inNearMap, 0.0);
  return texture(shadowMaps, vec4(at.xy + texels * shadowTexel, at.w, at.z));
}

float sunShare() {
  float near = outwards(inNearMap);
#ifdef SOFT_SHADOWS
  // The taps change maps one after another, which hides the seam.
  return (tap(near > 0.7, vec2(-0.65, -0.38)) + tap(near > 0.84, vec2(0.65, -0.38)) + tap(near > 0.98, vec2(0.0, 0.75))) / 3.0;
#else
  return tap(near > 0.98, vec2(0.0));
#endif
}

void main() {
  result = vec4(shaded.rgb + sunlit * sunShare(), shaded.a);
}
#endif
