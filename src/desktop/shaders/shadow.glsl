// Depth as the sun sees it. Nothing sways here: an edge that creeps across the texels would shimmer.
#ifdef VERTEX
layout(location = 0) in vec4 positionAndSway;
layout(location = 4) in mat4 pose;
uniform mat4 toSun;

void main() {
  gl_Position = toSun * vec4(mat3(pose) * positionAndSway.xyz + pose[3].xyz, 1.0);
}
#else
void main() {}
#endif
